using LetterTown.Engine;

namespace LetterTown.Sdk;

/// <summary>The attribution SDK's component: tells it when the application pauses and resumes.</summary>
public sealed class AttributionSession : Component
{
    public Attribution? Attribution { get; set; }

    protected override void OnApplicationPause(bool paused) => Attribution?.OnApplicationPause(paused);
}
