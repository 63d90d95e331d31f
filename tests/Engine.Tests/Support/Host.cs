namespace LetterTown.Engine.Tests.Support;

internal static class Host
{
    /// <summary>An active object with a recorder that writes to the journal.</summary>
    public static Recorder Recorded(string name, List<string> journal, GameObject? parent = null)
    {
        var go = new GameObject(name, parent: parent);
        var r = new Recorder { Journal = journal };
        go.AddComponent(r);
        return r;
    }

    public static void Frames(this Runtime rt, int frames)
    {
        for (int i = 0; i < frames; i++) rt.Step();
    }
}
