/*
 * Runs the registered clips through the animation state frame by frame and checks the poses they
 * begin and end with. The suffix of a clip's name decides the rules: _middle loops and needs a
 * matching first and last pose, while the other suffixes ask for rest or hidden poses at one or
 * both ends. PoseCheck returns null when a pose is right and a description of the first fault
 * otherwise. A second test compares the clips that share a name stem.
 */
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;

namespace LetterTown.Game.Tests.Scenes;

/// <summary>Every clip of the game, played as its controller plays it.</summary>
public class ClipPlaybackTests
{
    private const float Frame = 1f / 60f;

    public static TheoryData<string> AllNames() => new(GameClips.All.Keys.Order(StringComparer.Ordinal));

    public ClipPlaybackTests()
    {
        // The clip registry is static and xUnit builds a new instance for each case, so every case
        // starts by emptying and refilling it.
        SkeletonClips.Clear();
        GameClips.RegisterAll();
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EachClipPlaysToItsEndAndLandsInThePoseItsKindAsksFor(string name)
    {
        var clip = GameClips.All[name];
        bool loop = name.EndsWith("_middle", StringComparison.Ordinal);
        var logged = new List<string>();
        // Collects warnings and errors during playback. The listener is removed in the finally
        // block, since the log outlives this case and would keep feeding the list.
        Log.Listener listener = (type, message, _) => { if (type != LogType.Info) logged.Add(message); };
        Log.AddListener(listener);
        try
        {
            var state = new AnimationState();
            var entry = state.SetAnimation(0, name, loop)!;
            int completed = 0;
            entry.Complete += _ => completed++;
            var pose = new SkeletonPose();
            // Runs about one frame past the end so that rounding cannot hide the completion. A
            // clip of 1 s gets some 61 updates, too few for a loop to complete twice.
            for (int frame = 0; frame * Frame < clip.Duration + Frame; frame++)
            {
                state.Update(Frame);
                pose.Apply(state);
                foreach (ref readonly var p in pose.Parts)
                {
                    Assert.True(float.IsFinite(p.Scale.X) && float.IsFinite(p.Scale.Y) && float.IsFinite(p.Offset.X)
                        && float.IsFinite(p.Offset.Y) && float.IsFinite(p.Rotation), $"{p.Name} not finite at frame {frame}");
                    Assert.InRange(p.Color.A, 0f, 1f);
                }
            }
            Assert.Equal(1, completed);
        }
        finally
        {
            Log.RemoveListener(listener);
        }
        Assert.Empty(logged);

        // a button frozen on the first frame of its press or release, or the row star before its first landing, rests
        if (name.EndsWith("_on", StringComparison.Ordinal) || name.EndsWith("_off", StringComparison.Ordinal) || name.EndsWith("_get", StringComparison.Ordinal))
            Assert.Null(PoseCheck.NotAtRest(clip, 0f));
        if (name.EndsWith("_start", StringComparison.Ordinal) || name.EndsWith("_off", StringComparison.Ordinal) || name.EndsWith("_get", StringComparison.Ordinal))
            Assert.Null(PoseCheck.NotAtRest(clip, clip.Duration));
        if (name.EndsWith("_end", StringComparison.Ordinal))
            Assert.Null(PoseCheck.NotHidden(clip, clip.Duration));
        if (loop)
            Assert.Null(PoseCheck.Seam(clip));
        if (name.EndsWith("_start", StringComparison.Ordinal))
            Assert.Null(PoseCheck.NotHidden(clip, 0f));   // an appear starts from nothing
    }

    [Fact]
    public void TheClipsOfOneWidgetShareTheirBodySoSwitchingNeverJumps()
    {
        var byWidget = GameClips.All.GroupBy(c => Stem(c.Key));
        foreach (var widget in byWidget)
        {
            // Reduces the parts of a clip to one string, in their order. Pieces whose names start
            // with fx are left out, so effects may differ between clips of a widget.
            var bodies = widget.Select(c => (c.Key, Body: string.Join("; ", c.Value.Parts.Where(p => !p.Name.StartsWith("fx", StringComparison.Ordinal))
                .Select(p => $"{p.Name} {p.Sprite} {p.Offset} {p.Size} {p.Color}")))).ToList();
            foreach (var (clipName, body) in bodies)
                Assert.True(body == bodies[0].Body, $"{clipName} has another body than {bodies[0].Key}: {body} / {bodies[0].Body}");
        }
    }

    /// <summary>
    /// Cuts the first matching suffix, so main_letter_on and main_letter_off both become
    /// main_letter. A name without one forms its own group.
    /// </summary>
    private static string Stem(string name)
    {
        foreach (var suffix in new[] { "_start", "_middle", "_end", "_on", "_off", "_get" })
            if (name.EndsWith(suffix, StringComparison.Ordinal)) return name[..^suffix.Length];
        return name;
    }
}
