using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>Turns the build-complete light slowly while it shows.</summary>
public sealed class MainSceneBuildSpin : Component
{
    public float degreesPerSecond = 12f;

    protected override void Update() => Transform.LocalRotation -= degreesPerSecond * Runtime.Current.Time.Delta;
}
