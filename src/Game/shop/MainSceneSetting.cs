/*
 * Builds the settings popup of the game scene from code and leaves it hidden. Build makes the
 * shell and frame, adds the SettingPopupCtrl, fills its fields with the widgets that Switch,
 * CloudButton and Check create, and hands the controller to the game manager. The class holds only
 * fixed sizes and a colour; the widgets are reached afterwards through the controller's fields.
 * GameMgr reads settingPopupCtrl without a null check, so Build has to run before OpenSettingPopup
 * or IsPopupOverMapOpen is called.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The settings popup on the game canvas: a dimmer, the framed box with its title ribbon, the switch group (sound,
/// vibration and notification switches with their captions, the cloud save and load buttons), the language group
/// (a check box for Korean and one for English), the exit button and the close button at the box's corner.
/// </summary>
internal static class MainSceneSetting
{
    private static readonly Vector2 frameSize = new(640f, 940f);
    private static readonly Vector2 switchSize = new(150f, 180f);
    private static readonly Vector2 checkSize = new(84f, 84f);
    private static readonly Vector2 cloudSize = new(260f, 96f);
    private static readonly Color captionColor = Color.White;

    public static void Build(GameMgr game, GameObject parent)
    {
        Runtime.Current.Build(() =>
        {
            var popup = PopupShell.Popup(parent, "SettingPopup", out var dark);
            var box = PopupShell.Frame(popup, Vector2.Zero, frameSize, out var frameRt);

            var ribbon = Ui.Create<Image>("TitleRibbon", box);
            ribbon.Sprite = "ui_header_ribbon";
            ribbon.Type = ImageType.Sliced;
            ribbon.RaycastTarget = false;
            // Positions are offsets from the parent's centre with y upwards: at 440 and 100 high
            // the ribbon reaches 490, 20 above the top edge of the 940 high frame at 470.
            WidgetUi.Place(ribbon.GameObject, WidgetUi.Centre, new Vector2(0f, 440f), new Vector2(380f, 100f));
            var title = WidgetUi.Text("TitleText", ribbon.GameObject, new Vector2(0f, 6f), new Vector2(340f, 70f), 44f, captionColor);

            var upper = Ui.Create("UpperGroup", box);
            // The start position is the controller's own constant, so changing it there moves the
            // group here too.
            var upperRt = WidgetUi.Place(upper, WidgetUi.Centre, SettingPopupCtrl.groupPosWithLanguage, new Vector2(600f, 560f));

            // The controller is added before the widgets because the listeners below bind to its
            // methods and the helpers write into its fields. Those fields are still unset here, so
            // nothing that runs on adding it may rely on them.
            var ctrl = popup.AddComponent<SettingPopupCtrl>();
            // The columns stand 190 apart: buttons 150 wide leave gaps of 40, the 185 wide
            // captions only 5, so wider captions would run into each other.
            ctrl.soundBtn = Switch(upper, "SoundBtn", "setting_sound", -190f, out ctrl.soundText);
            ctrl.vibeBtn = Switch(upper, "VibeBtn", "setting_ring", 0f, out ctrl.vibeText);
            ctrl.pushBtn = Switch(upper, "PushBtn", "setting_alarm", 190f, out ctrl.pushText);
            ctrl.soundBtn.onPointerClick.AddListener(ctrl.SwitchSound);
            ctrl.vibeBtn.onPointerClick.AddListener(ctrl.SwitchVibe);
            ctrl.pushBtn.onPointerClick.AddListener(ctrl.SwitchPush);

            ctrl.saveText = CloudButton(upper, "SaveBtn", "icon_cloud_save", -140f, ctrl.OnClickSave);
            ctrl.loadText = CloudButton(upper, "LoadBtn", "icon_cloud_load", 140f, ctrl.OnClickLoad);

            var language = Ui.Create("LanguageGroup", box);
            var languageRt = WidgetUi.Place(language, WidgetUi.Centre, new Vector2(0f, -220f), new Vector2(560f, 110f));
            var inset = language.AddComponent<Image>();
            inset.Sprite = "ui_inset_panel";
            inset.Type = ImageType.Sliced;
            inset.RaycastTarget = false;
            var globe = Ui.Create<Image>("LanguageIcon", language);
            globe.Sprite = "icon_language";
            globe.RaycastTarget = false;
            WidgetUi.Place(globe.GameObject, WidgetUi.Centre, new Vector2(-235f, 0f), new Vector2(56f, 56f));
            // The two names are fixed text, each in its own language, and do not depend on the
            // language in use.
            ctrl.koreanBtn = Check(language, "KoreanBtn", -140f, "한국어");
            ctrl.englishBtn = Check(language, "EnglishBtn", 110f, "English");

            ctrl.exitBtn = SkeletonWidgets.Button(box, "ExitBtn", SettingClips.ExitButton, new Vector2(0f, -365f), new Vector2(300f, 100f));
            ctrl.exitText = WidgetUi.Text("ExitText", ctrl.exitBtn.GameObject, new Vector2(30f, 4f), new Vector2(200f, 80f), 34f, captionColor);

            var closeUi = PopupShell.CloseButton(box, out var close);
            close.onPointerClick.AddListener(ctrl.Hide);

            ctrl.titleText = title;
            ctrl.upperGroupRt = upperRt;
            ctrl.languageGroupRt = languageRt;
            ctrl.frameRt = frameRt;
            ctrl.darkPanel = dark;
            ctrl.closeUI = closeUi;
            game.settingPopupCtrl = ctrl;
            // GameMgr takes ActiveSelf of this object as "settings open"; left active, it would
            // make OpenShop and OpenGlassPopup return at once.
            popup.SetActive(false);
        });
    }

    /// <summary>
    /// The caption is a sibling below the button, not its child, and takes its name from it:
    /// "SoundBtn" gives "SoundText".
    /// </summary>
    private static SpineButtonCtrl Switch(GameObject parent, string name, string stem, float x, out Label caption)
    {
        var button = SkeletonWidgets.Button(parent, name, ButtonAnimations.Of(stem + "_2"), new Vector2(x, 230f), switchSize);
        caption = WidgetUi.Text(name.Replace("Btn", "Text"), parent, new Vector2(x, 110f), new Vector2(185f, 48f), 28f, NoticePopupBuilder.textColor);
        return button;
    }

    /// <summary>
    /// Returns only the label, since the click is wired here and the controller needs no reference
    /// to the button. The image keeps its raycast target to catch taps; the glyph gives its own up
    /// so that it does not block them.
    /// </summary>
    private static Label CloudButton(GameObject parent, string name, string icon, float x, Action onClick)
    {
        var image = Ui.Create<Image>(name, parent);
        image.Sprite = "ui_button_blue";
        image.Type = ImageType.Sliced;
        WidgetUi.Place(image.GameObject, WidgetUi.Centre, new Vector2(x, -30f), cloudSize);
        var glyph = Ui.Create<Image>("Icon", image.GameObject);
        glyph.Sprite = icon;
        glyph.RaycastTarget = false;
        WidgetUi.Place(glyph.GameObject, WidgetUi.Centre, new Vector2(-88f, 2f), new Vector2(60f, 60f));
        var text = WidgetUi.Text(name.Replace("Btn", "Text"), image.GameObject, new Vector2(30f, 4f), new Vector2(180f, 80f), 30f, captionColor);
        image.AddComponent<Button>().OnClick.AddListener(onClick);
        return text;
    }

    private static SpineButtonCtrl Check(GameObject parent, string name, float x, string languageName)
    {
        var button = SkeletonWidgets.Button(parent, name, ButtonAnimations.Of("setting_check_1"), new Vector2(x, 0f), checkSize);
        var label = WidgetUi.Text(name.Replace("Btn", "Text"), parent, new Vector2(x + 115f, 0f), new Vector2(120f, 60f), 32f, NoticePopupBuilder.textColor);
        // Left alignment keeps the gap to the box constant whatever the name's length: the box
        // ends at x + 42, the label starts at x + 55.
        label.Alignment = TextAnchor.MiddleLeft;
        label.Text = languageName;
        return button;
    }
}
