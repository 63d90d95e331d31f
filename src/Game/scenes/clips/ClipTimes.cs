namespace LetterTown.Game;

/// <summary>The timing family every clip shares, in seconds.</summary>
internal static class ClipTimes
{
    public const float Press = 0.1f;
    public const float Release = 0.34f;
    /// <summary>
    /// A release starts from the pressed squash a moment after its first frame, so that a button frozen on that
    /// first frame rests in its normal pose while a real release springs back from the squash without a jump.
    /// </summary>
    public const float ReleaseLead = 1f / 240f;
    public const float Appear = 0.45f;
    public const float Disappear = 0.3f;
    public const float StayStart = 0.5f;
    public const float StayEnd = 0.35f;
    public const float TitleStart = 0.8f;
    public const float TitleEnd = 0.4f;
    public const float ButtonIdle = 1.6f;
    public const float TitleIdle = 2.0f;
    public const float RewardIdle = 2.4f;
}
