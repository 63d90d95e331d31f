/*
 * Tells what a TweenState's shared four-float From and To values stand for.
 */
namespace LetterTown.Engine.Tweens;

internal enum TweenKind : byte
{
    Float, Vector2, Vector3, Color,
    LocalPosition, Position, LocalScale, AnchoredPosition, Alpha,
    Path, LocalPath,
}
