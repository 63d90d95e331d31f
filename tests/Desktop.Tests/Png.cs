/*
 * Decodes a screenshot file to four bytes per pixel and counts the pixels that satisfy a colour
 * test, so that a test can assert a colour is present.
 */
using StbImageSharp;

namespace LetterTown.Desktop.Tests;

/// <summary>Reads screenshots for assertions.</summary>
public static class Png
{
    public static ImageResult Load(string path)
    {
        using var s = File.OpenRead(path);
        return ImageResult.FromStream(s, ColorComponents.RedGreenBlueAlpha);
    }

    public static int CountPixels(string path, (int X, int Y, int W, int H) region, Func<byte, byte, byte, bool> match)
    {
        var img = Load(path);
        int n = 0;
        // The region is clipped to the image: X = -5 with W = 10 visits columns 0 to 4, and a
        // region wholly outside counts 0.
        for (int y = Math.Max(0, region.Y); y < Math.Min(img.Height, region.Y + region.H); y++)
        for (int x = Math.Max(0, region.X); x < Math.Min(img.Width, region.X + region.W); x++)
        {
            // In a 540-wide image, pixel (2, 1) starts at byte (540 + 2) * 4 = 2168; alpha, at i +
            // 3, is ignored.
            int i = (y * img.Width + x) * 4;
            if (match(img.Data[i], img.Data[i + 1], img.Data[i + 2])) n++;
        }
        return n;
    }

    public static void AssertHasColour(string path, byte r, byte g, byte b, string what, int tolerance = 6)
    {
        var img = Load(path);
        int n = CountPixels(path, (0, 0, img.Width, img.Height),
            (pr, pg, pb) => Math.Abs(pr - r) <= tolerance && Math.Abs(pg - g) <= tolerance && Math.Abs(pb - b) <= tolerance);
        Assert.True(n > 100, $"{what}: expected pixels of #{r:X2}{g:X2}{b:X2} in {path}, found {n}");
    }
}
