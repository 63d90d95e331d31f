namespace LetterTown.Engine.Skeleton;

/// <summary>What a channel animates on its part. Values are relative to the part's set-up pose.</summary>
public enum ChannelKind
{
    /// <summary>(x, y) factors on the part's scale.</summary>
    Scale,
    /// <summary>(x, y) added to the part's offset.</summary>
    Offset,
    /// <summary>Degrees (x) added to the part's rotation, counter-clockwise.</summary>
    Rotation,
    /// <summary>A factor (x) on the part's alpha.</summary>
    Alpha,
    /// <summary>(r, g, b, a) factors on the part's colour.</summary>
    Color,
    /// <summary>The part shows another sprite from the key on.</summary>
    Sprite,
}
