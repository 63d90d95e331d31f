/*
 * Flags holding one bit each, so they combine: Badge | Alert is 5.
 */
namespace LetterTown.Sdk;

[Flags]
public enum NotificationTypes
{
    None = 0,
    Badge = 1,
    Sound = 2,
    Alert = 4,
}
