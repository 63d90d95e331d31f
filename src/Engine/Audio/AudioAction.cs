/*
 * Distinguishes the operations on a sound.
 */
namespace LetterTown.Engine.Audio;

/// <summary>
/// An unset value is Play, which is zero.
/// </summary>
public enum AudioAction { Play, Stop, Pause, Resume, Volume }
