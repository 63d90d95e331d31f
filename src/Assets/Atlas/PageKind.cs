namespace LetterTown.Assets;

/// <summary>What a page's pixels allow on the graphics device.</summary>
public enum PageKind
{
    /// <summary>Pictures with alpha that block compression (4 x 4 blocks of two end colours) shows no loss on.</summary>
    Compressible,
    /// <summary>Every pixel opaque: the smallest block format.</summary>
    Opaque,
    /// <summary>Pieces drawn big, stretched or with soft gradients, and drawn the most: kept pixel for pixel (and fastest to draw).</summary>
    Exact,
}
