using LetterTown.Sdk;

namespace LetterTown.Game;

/// <summary>The share sheet as the game opens it: drawn in the game's look, its notices in the player's language of the moment.</summary>
public static class ShareSheets
{
    public const string copiedKey = "shareCopied";
    public const string noClipboardKey = "shareNoClipboard";

    /// <summary>The sheet to use (a new one when there is none yet), with its notice texts set.</summary>
    public static ShareSheet Prepare(ShareSheet? sheet)
    {
        sheet ??= new ShareSheet(new ShareOptions { Look = OverlayLooks.Game() });
        sheet.Options.CopiedNotice = DataMgr.GetLocalText(copiedKey);
        sheet.Options.NoClipboardNotice = DataMgr.GetLocalText(noClipboardKey);
        return sheet;
    }
}
