using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>The option popup: sound and vibration switches with their on/off pictures, "Rate us" and a close button.</summary>
internal static class PopupOptionTemplate
{
    public static GameObject Create(Scene scene)
    {
        var frame = PopupFrame.Create(scene, "PopupOption", new Vector2(480f, 820f), "UI_Options", panelY: 40f);
        var panel = frame.Panel;

        var popup = frame.Root.AddComponent<PopupOption>();
        popup.RectTransScaleGroup = panel;
        popup.Sound = Switch(panel, "Sound", -105f, "UI_Sound", out popup.SoundState, y: 250f, size: 120f);
        popup.Sound.GameObject.AddComponent<FocusDefault>();
        popup.Vibration = Switch(panel, "Vibration", 105f, "UI_Vibration", out popup.VibrationState, y: 250f, size: 120f);
        SwitchPictures(popup.SpriteSound, popup.SpriteVibration);

        var settings = frame.Root.AddComponent<OptionSettings>();
        OptionSettingsLayout.Build(settings, panel);
        popup.ButtonRateUs = UiKit.Button("ButtonRateUs", panel, UiKit.Centre, new Vector2(105f, -318f), new Vector2(200f, 80f),
            UiSprites.ButtonOrange, UiPalette.Orange, UiSprites.IconRate, "UI_RateUs", 30f);
        // Stats and Rate us stand side by side: one text size.
        if (settings.statsButton != null) SharedTextSize.Link(panel.GameObject, settings.statsButton, popup.ButtonRateUs);
        popup.ButtonClose = UiKit.RoundButton("ButtonClose", panel, UiKit.TopRight, new Vector2(-8f, -8f), 76f,
            UiSprites.ButtonClose, UiPalette.Red, UiSprites.IconClose);
        VersionLine(panel);
        return frame.Root;
    }

    /// <summary>
    /// The app's version at the panel's foot, in soft ink: the word "Version" and the number side by side. It hangs
    /// from the bottom edge, so rows added above it never meet it.
    /// </summary>
    private static void VersionLine(RectTransform panel)
    {
        var line = UiKit.Node("Version", panel, UiKit.Bottom, new Vector2(0, 30f), new Vector2(380f, 30f));
        var caption = UiKit.Node("Caption", line, new Vector2(0.5f, 0.5f), new Vector2(-95f, 0), new Vector2(180f, 30f));
        UiKit.Label(caption, "UI_Version", 22f, UiPalette.InkSoft, TextAnchor.MiddleRight).Wrap = false;
        var number = UiKit.Node("Number", line, new Vector2(0.5f, 0.5f), new Vector2(95f, 0), new Vector2(180f, 30f));
        UiKit.Words(number, "", 22f, UiPalette.InkSoft, TextAnchor.MiddleLeft).Wrap = false;
        number.GameObject.AddComponent<WhiskerHeights.Game.UI.TextAppVersion>();
    }

    /// <summary>Fills the on (0) and off (1) pictures of the sound and vibration switches as they load.</summary>
    internal static void SwitchPictures(Sprite?[] sound, Sprite?[] vibration)
    {
        UiKit.WithSprite(UiSprites.IconSoundOn, s => sound[0] = s);
        UiKit.WithSprite(UiSprites.IconSoundOff, s => sound[1] = s);
        UiKit.WithSprite(UiSprites.IconVibrationOn, s => vibration[0] = s);
        UiKit.WithSprite(UiSprites.IconVibrationOff, s => vibration[1] = s);
    }

    /// <summary>A round blue plate holding the switch image, its name below and the on/off word under that.</summary>
    internal static Image Switch(RectTransform panel, string name, float x, string labelKey, out Text state, float y = 60f, float size = 150f)
    {
        var plate = UiKit.Node(name + "Plate", panel, UiKit.Centre, new Vector2(x, y), new Vector2(size, size));
        UiKit.Picture(plate, UiSprites.ButtonRound, UiPalette.Blue);
        var icon = UiKit.Node(name, plate, UiKit.Centre, new Vector2(0, 2f), new Vector2(size * 0.88f, size * 0.88f));
        var image = UiKit.Flat(icon, Color.White, raycast: true);
        image.PreserveAspect = true;
        var label = UiKit.Node(name + "Label", panel, UiKit.Centre, new Vector2(x, y - size * 0.5f - 27f), new Vector2(190f, 44f));
        UiKit.Label(label, labelKey, 30f, UiPalette.Ink);
        var stateRect = UiKit.Node(name + "State", panel, UiKit.Centre, new Vector2(x, y - size * 0.5f - 65f), new Vector2(150f, 34f));
        state = UiKit.Label(stateRect, "UI_On", 24f, UiPalette.InkSoft);
        return image;
    }
}
