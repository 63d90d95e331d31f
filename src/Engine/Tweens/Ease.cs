/*
 * Names the curves that Easing.Evaluate computes and whose member names Easing.TryParse compares
 * with text, so renaming a member changes which names parse.
 */
namespace LetterTown.Engine.Tweens;

/// <summary>The easing curves of Robert Penner's equations.</summary>
public enum Ease : byte
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
