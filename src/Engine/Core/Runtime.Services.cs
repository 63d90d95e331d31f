using LetterTown.Engine.Scenes;
using LetterTown.Engine.Threading;
using LetterTown.Engine.Tweens;

namespace LetterTown.Engine;

public sealed partial class Runtime
{
    internal RoutineScheduler Routines { get; private set; } = null!;
    internal DelayedCalls DelayedCalls { get; private set; } = null!;
    internal TweenEngine Tweens { get; private set; } = null!;

    /// <summary>Scene builders by name and the scene switch at the end of the frame.</summary>
    public SceneManager Scenes { get; private set; } = null!;

    /// <summary>Object templates by path ("Prefabs/DataMgr").</summary>
    public TemplateLibrary Templates { get; private set; } = null!;

    /// <summary>Actions posted from any thread, run on the main thread in the input phase.</summary>
    public MainThreadDispatcher Dispatcher { get; private set; } = null!;

    /// <summary>Routines still running (all components).</summary>
    public int RoutineCount => Routines.Count;

    /// <summary>Tweens still running or waiting for their delay.</summary>
    public int TweenCount => Tweens.Count;

    private void CreateServices()
    {
        Dispatcher = new MainThreadDispatcher(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        Tweens = new TweenEngine(this);
        Templates = new TemplateLibrary(this);
        Scenes = new SceneManager(this);
    }
}
