/*
 * Builds the option popup's settings controls and stores them in the OptionSettings it is given,
 * which PopupOptionTemplate has already added to the popup's root. Build places the rows from top
 * to bottom, and the slider and toggle helpers both call Name for the text on the left. Rows hang
 * from the panel's centre at fixed offsets, so moving one means checking its neighbours, the
 * switches above and the rate button beside the stats button.
 */
using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>
/// The settings rows of the options popup, between its switches and its buttons: a name on the left of each row,
/// the control on the right: two volume sliders, two on/off toggles, the language with arrows, then the stats
/// button beside "Rate us".
/// </summary>
internal static class OptionSettingsLayout
{
    /// <summary>
    /// Row centres measured from the panel's middle: a label 190 wide runs from -215 to -25, inside
    /// the 480-wide panel's left edge at -240.
    /// </summary>
    private const float LabelX = -120f, ControlX = 85f;

    public static void Build(OptionSettings settings, RectTransform panel)
    {
        settings.musicSlider = Slider(panel, "Music", "UI_MusicVolume", 60f);
        settings.effectsSlider = Slider(panel, "Effects", "UI_EffectsVolume", -10f);
        settings.fullscreenToggle = Toggle(panel, "Fullscreen", "UI_Fullscreen", -85f);
        settings.motionToggle = Toggle(panel, "ReducedMotion", "UI_ReducedMotion", -155f);
        // Slot 0 holds the on picture and slot 1 the off one; each is filled when its sprite is
        // delivered, so the array needs both slots beforehand.
        UiKit.WithSprite("UI_Toggle_On", s => settings.toggleSprites[0] = s);
        UiKit.WithSprite("UI_Toggle_Off", s => settings.toggleSprites[1] = s);

        Name(panel, "Language", "UI_Language", -230f);
        settings.languageLeft = UiKit.RoundButton("LanguageLeft", panel, UiKit.Centre, new Vector2(ControlX - 115f, -230f), 52f,
            UiSprites.ButtonRound, UiPalette.Orange, "UI_Icon_ArrowLeft");
        settings.languageRight = UiKit.RoundButton("LanguageRight", panel, UiKit.Centre, new Vector2(ControlX + 115f, -230f), 52f,
            UiSprites.ButtonRound, UiPalette.Orange, "UI_Icon_ArrowRight");
        var name = UiKit.Node("LanguageName", panel, UiKit.Centre, new Vector2(ControlX, -230f), new Vector2(170f, 44f));
        settings.languageName = UiKit.Words(name, "", 28f, UiPalette.Ink);
        settings.languageName.Wrap = false;
        // Fits the gap under the language row: 22 high at -263, it spans -252 to -274, while the
        // buttons below start at -278.
        var hint = UiKit.Node("LanguageHint", panel, UiKit.Centre, new Vector2(ControlX, -263f), new Vector2(250f, 22f));
        settings.languageHint = UiKit.Label(hint, "UI_LanguageNextStart", 17f, UiPalette.InkSoft);
        settings.languageHint.Wrap = false;
        hint.GameObject.SetActive(false);

        settings.statsButton = UiKit.Button("ButtonStats", panel, UiKit.Centre, new Vector2(-105f, -318f), new Vector2(200f, 80f),
            UiSprites.ButtonBlue, UiPalette.Blue, UiSprites.IconCrown, "UI_Stats", 30f);
    }

    private static void Name(RectTransform panel, string name, string key, float y)
    {
        var rect = UiKit.Node(name + "Label", panel, UiKit.Centre, new Vector2(LabelX, y), new Vector2(190f, 44f));
        UiKit.Label(rect, key, 26f, UiPalette.Ink, TextAnchor.MiddleLeft).Wrap = false;
    }

    private static Slider Slider(RectTransform panel, string name, string key, float y)
    {
        Name(panel, name, key, y);
        var rect = UiKit.Node(name + "Slider", panel, UiKit.Centre, new Vector2(ControlX, y), new Vector2(240f, 44f));
        UiKit.Picture(UiKit.Node("Back", rect, UiKit.Centre, Vector2.Zero, new Vector2(240f, 26f)), "UI_BarBack", UiPalette.PillBack,
            ImageType.Sliced, raycast: true);
        var area = UiKit.Node("Fill Area", rect, UiKit.Centre, Vector2.Zero, new Vector2(232f, 18f));
        var fill = UiKit.Stretch("Fill", area);
        UiKit.Picture(fill, "UI_BarFill", UiPalette.Green, ImageType.Sliced);
        var handleArea = UiKit.Stretch("Handle Slide Area", rect);
        // Inset by 10 at both ends, the 240-wide row leaves the handle's centre 220 of travel, so
        // at either end the 40-wide handle reaches 10 past the bar.
        handleArea.OffsetMin = new Vector2(10f, 0f);
        handleArea.OffsetMax = new Vector2(-10f, 0f);
        var handle = UiKit.Node("Handle", handleArea, UiKit.Centre, Vector2.Zero, new Vector2(40f, 40f));
        // These anchors stretch the handle over the area's height, so its size becomes an addition
        // to that height; leaving 40 there would make it 84 tall instead of 44.
        handle.AnchorMin = new Vector2(0f, 0f);
        handle.AnchorMax = new Vector2(0f, 1f);
        handle.SizeDelta = new Vector2(40f, 0f);
        UiKit.Picture(handle, UiSprites.ButtonRound, UiPalette.Blue);
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = 0;
        slider.MaxValue = GameSettings.MaxVolume;
        slider.WholeNumbers = true;
        // Set after the range, and without notifying, so a new slider starts full without
        // reporting a change as if the player had moved it.
        slider.SetValueWithoutNotify(GameSettings.MaxVolume);
        slider.PressedScale = 1f;
        return slider;
    }

    private static Button Toggle(RectTransform panel, string name, string key, float y)
    {
        Name(panel, name, key, y);
        var rect = UiKit.Node(name + "Toggle", panel, UiKit.Centre, new Vector2(ControlX + 60f, y), new Vector2(100f, 50f));
        var image = UiKit.Picture(rect, "UI_Toggle_Off", UiPalette.Grey, raycast: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.HighlightedScale = UiKit.HoverScale;
        return button;
    }
}
