using LetterTown.Engine.Audio;
using LetterTown.Engine.Platform;
using LetterTown.Engine.Rendering;

namespace LetterTown.Game.Tests.Flow;

public class TitleIntroTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheIntroKeepsItsTimingsAndPlaysTheTitleSoundOnlyWithSoundOn(int isSoundOn, bool heard)
    {
        using var rig = new TitleRig();
        var audio = new RecordingAudioBackend(() => rig.Runtime.Time.Now);
        AudioSystem.Install(audio).Register(new AudioClip(TitleScene.TitleSoundClip, new short[4410], 1, 44100));
        App.Preferences.SetInt("isSoundOn", isSoundOn);
        try
        {
            rig.Boot(firstFrame: false);
            var t = rig.Title;
            void At(double seconds) { while (rig.Runtime.Time.Now < seconds - 1e-6) rig.Host.Step(); }

            // the first frame: the intro background covers the screen, nothing else of the title shows
            rig.Host.Step();
            Assert.Equal((1f, 0f, 0f, 0f), (t.biBg.Alpha, t.biLogo.Alpha, t.title.Alpha, t.loadingBarFill.FillAmount));
            Assert.False(rig.LoadingShown);
            Assert.False(rig.TouchShown);
            var top = rig.Host.DrawnSprites().Last(s => s.Kind == DrawKind.Sprite);
            Assert.Equal((t.biBg.Sprite, new LetterTown.Engine.Rect(0, 0, 540, 960)), (top.Sprite, top.Bounds));
            // and the scenery beneath the opaque card is not drawn at all, so the first frame needs only the card
            Assert.All(rig.Host.DrawnSprites(), s => Assert.Equal(t.biBg.Sprite, s.Sprite));

            At(0.30); Assert.InRange(t.biLogo.Alpha, 0.3f, 0.7f);             // the logo fades in over 0.5 s
            At(0.60); Assert.Equal((1f, 1f), (t.biLogo.Alpha, t.biBg.Alpha));
            At(1.00); Assert.Equal((1f, 1f), (t.biLogo.Alpha, t.biBg.Alpha)); // and holds until 1 s after it began
            Assert.Empty(audio.Started());
            At(1.30); Assert.InRange(t.biBg.Alpha, 0.3f, 0.7f);               // logo and background fade out together
            Assert.Contains(rig.Host.DrawnSprites(), s => s.Sprite == "building_000_1"); // over the scenery again
            Assert.Equal(t.biBg.Alpha, t.biLogo.Alpha, 3);
            Assert.Equal(heard ? new[] { TitleScene.TitleSoundClip } : Array.Empty<string>(), audio.Started());
            At(1.55); Assert.Equal((0f, 0f), (t.biLogo.Alpha, t.biBg.Alpha));
            Assert.InRange(t.title.Alpha, 0f, 0.02f);                          // the title starts its 3 s fade-in
            At(2.01); Assert.False(rig.LoadingShown);
            Assert.Equal("", t.verText.Text);
            At(2.06); Assert.True(rig.LoadingShown);                          // the loading group 2 s after the first frame
            Assert.Equal("VER 1.0.0", t.verText.Text);
            At(3.05); Assert.InRange(t.title.Alpha, 0.45f, 0.55f);
            At(4.60); Assert.Equal(1f, t.title.Alpha);
        }
        finally
        {
            AudioSystem.Install(new SilentAudioBackend());
        }
    }
}
