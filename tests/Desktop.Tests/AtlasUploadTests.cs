using LetterTown.Desktop;

namespace LetterTown.Desktop.Tests;

/// <summary>Which atlas pages the band-by-band upload still has to send to their textures.</summary>
public sealed class AtlasUploadTests
{
    [Theory]
    // made, rows done, height, eager, can be decoded again -> pending
    [InlineData(true, 0, 2048, false, true, true)]        // a page made on first use waits for its bands
    [InlineData(true, 1024, 2048, false, true, true)]     // half sent
    [InlineData(true, 2048, 2048, false, true, false)]    // all sent: the queue, sent back by a later page, passes it
    [InlineData(true, 2048, 2048, true, false, false)]    // an eager page all sent
    [InlineData(false, 0, 2048, false, true, false)]      // not drawn yet and can be decoded again: left for later
    [InlineData(false, 0, 2048, true, true, true)]        // eager pages go up whether drawn or not
    [InlineData(false, 0, 2048, false, false, true)]      // no compressed copy: sent before the pixels go
    public void APageIsPendingUntilAllItsRowsAreSent(bool made, int rowsDone, int height, bool eager, bool canRestore, bool pending) =>
        Assert.Equal(pending, AtlasSprites.PageIsPending(made, rowsDone, height, eager, canRestore));
}
