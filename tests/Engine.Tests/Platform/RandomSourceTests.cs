/*
 * Checks that equal seeds give equal sequences and that values keep within their range.
 */
using LetterTown.Engine.Platform;

namespace LetterTown.Engine.Tests.Platform;

public class RandomSourceTests
{
    [Fact]
    public void ASeedRepeatsItsSequenceAndRangesStayInsideTheirBounds()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        for (int i = 0; i < 1000; i++)
        {
            int n = a.Range(-5, 6);
            Assert.Equal(n, b.Range(-5, 6));
            // The upper bound of an integer range is excluded.
            Assert.InRange(n, -5, 5);
            float f = a.Range(1f, 6f);
            Assert.Equal(f, b.Range(1f, 6f));
            Assert.InRange(f, 1f, 6f);
        }
        // An empty range returns its lower bound.
        Assert.Equal(3, a.Range(3, 3));
    }
}
