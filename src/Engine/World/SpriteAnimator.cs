namespace LetterTown.Engine.World;

/// <summary>
/// Plays frame sequences on the <see cref="SpriteRenderer"/> of its object. One integer parameter
/// (named <see cref="ParameterName"/>) picks the sequence: value i plays <see cref="States"/>[i]. A new value
/// starts its sequence from the first frame; setting the same value again changes nothing.
/// </summary>
public sealed class SpriteAnimator : Component
{
    private SpriteRenderer? _renderer;
    private IReadOnlyList<SpriteAnimation> _states = Array.Empty<SpriteAnimation>();
    private int _value;
    private double _time;
    private int _warnedValue = -1;

    public string ParameterName { get; set; } = "State";
    /// <summary>The sequences by parameter value; setting them restarts the current one.</summary>
    public IReadOnlyList<SpriteAnimation> States
    {
        get => _states;
        set
        {
            _states = value;
            _time = 0;
            Apply();
        }
    }

    /// <summary>Animation speed factor on game time.</summary>
    public float Speed { get; set; } = 1f;

    public int Value => _value;

    public void SetInteger(string name, int value)
    {
        if (name != ParameterName)
        {
            Log.Warning($"SpriteAnimator '{Name}': no parameter '{name}'");
            return;
        }
        if (value == _value) return;
        _value = value;
        _time = 0;
        Apply();
    }

    public int GetInteger(string name) => name == ParameterName ? _value : 0;

    protected internal override void OnEnable()
    {
        _renderer = GetComponent<SpriteRenderer>();
        _time = 0;
        Apply();
    }

    protected internal override void Update()
    {
        _time += Runtime.Current.Time.Delta * Speed;
        Apply();
    }

    private void Apply()
    {
        if (_renderer == null) return;
        if ((uint)_value >= (uint)_states.Count)
        {
            if (_warnedValue != _value) Log.Warning($"SpriteAnimator '{Name}': no sequence for {ParameterName} = {_value}");
            _warnedValue = _value;
            return;
        }
        _renderer.Sprite = _states[_value].FrameAt(_time);
    }
}
