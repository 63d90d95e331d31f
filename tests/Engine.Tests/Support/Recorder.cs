namespace LetterTown.Engine.Tests.Support;

/// <summary>A component that writes its lifecycle calls into a shared journal as "Name.Call".</summary>
internal class Recorder : Component
{
    public List<string> Journal = new();
    public int Updates;

    private void Note(string call) => Journal.Add($"{Name}.{call}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() { Updates++; if (Updates == 1) Note("Update"); }
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
