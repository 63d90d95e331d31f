using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The "LOADING" spinner: the image turns 30° every 0.05 s and the text grows dots. While it is shown the back
/// key is locked. The dot count survives hiding, so a spinner shown again resets where its count reaches 8.
/// </summary>
public sealed class ProgressCtrl : Component
{
    public const string loadingText = "LOADING";
    private const int maxDots = 8;

    // every text the spinner can show, so the 20 changes a second make no garbage
    private static readonly string[] dotted = BuildDotted();
    private static readonly WaitForSeconds tick = new(0.05f);

    public RectTransform imageRt = null!;
    public Label text = null!;
    public Vector3 angle;
    public int dotCount;

    private int shownDots;

    protected override void OnEnable()
    {
        angle = Vector3.Zero;
        shownDots = 0;
        text.Text = loadingText;
        StartRoutine(PlayAni());
        PopupMgr.instance?.AddBackKeyLocker(GameObject);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        PopupMgr.instance?.RemoveBackKeyLocker(GameObject);
    }

    private IEnumerator PlayAni()
    {
        while (true)
        {
            yield return tick;
            angle += new Vector3(0f, 0f, 30f);
            angle.Z %= 360f;
            imageRt.LocalRotation = angle.Z;
            if (dotCount < maxDots) shownDots++;
            else
            {
                dotCount = 0;
                shownDots = 0;
            }
            text.Text = dotted[shownDots];
            dotCount++;
        }
    }

    private static string[] BuildDotted()
    {
        var all = new string[maxDots + 1];
        for (int i = 0; i <= maxDots; i++) all[i] = loadingText + new string('.', i);
        return all;
    }
}
