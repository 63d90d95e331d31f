using LetterTown.Engine;
using LetterTown.Sdk;

namespace LetterTown.Game;

/// <summary>The game's art and colours for the screens the platform stand-ins draw themselves (the rewarded video, the share notice).</summary>
public static class OverlayLooks
{
    public static OverlayLook Game() => new()
    {
        Backdrop = new Color(0.05f, 0.03f, 0.10f, 0.92f),
        PanelSprite = "ui_popup_frame",
        TextColor = NoticePopupBuilder.textColor,
        ScreenSprite = "ui_inset_panel",
        PictureSprite = "icon_video",
        BarBackSprite = "loading_bar_back",
        BarSprite = "loading_bar_fill",
        CloseSprite = "ui_button_close",
    };
}
