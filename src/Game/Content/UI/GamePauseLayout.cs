using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>
/// The pause layout: a round pause button at the top right of the run, the "Paused" panel (ribbon title, the
/// sound and vibration switches as on the options popup, a big green Resume), and the big countdown number.
/// </summary>
internal static class GamePauseLayout
{
    public static GamePause Create(Scene scene)
    {
        var go = UiBuild.Canvas(nameof(GamePause), GamePause.SortOrder, scene);
        return go.AddComponent(new GamePause { BuildLayout = Build });
    }

    public static void Build(GamePause pause)
    {
        var safe = UiKit.Stretch("Safe", pause.Transform);
        pause.pauseButton = UiKit.RoundButton("PauseButton", safe, UiKit.TopRight, new Vector2(-54f, -54f), 84f,
            UiSprites.ButtonRound, UiPalette.Blue, UiSprites.IconPause);

        var overlay = UiKit.Stretch("Overlay", safe);
        UiKit.Flat(UiKit.Stretch("RawImageBlock", overlay), UiPalette.Overlay, raycast: true);
        var panel = UiKit.Node("Panel", overlay, UiKit.Centre, new Vector2(0, 20f), new Vector2(460f, 500f));
        UiKit.Panel(panel);
        PopupFrame.Ribbon(panel, "UI_Paused");
        pause.soundSwitch = PopupOptionTemplate.Switch(panel, "Sound", -105f, "UI_Sound", out pause.soundState);
        pause.vibrationSwitch = PopupOptionTemplate.Switch(panel, "Vibration", 105f, "UI_Vibration", out pause.vibrationState);
        PopupOptionTemplate.SwitchPictures(pause.soundSprites, pause.vibrationSprites);
        pause.resumeButton = UiKit.Button("Resume", panel, UiKit.Centre, new Vector2(0, -160f), new Vector2(340f, 104f),
            UiSprites.ButtonGreen, UiPalette.Green, UiSprites.IconPlay, "UI_Resume", 44f);
        pause.resumeButton.GameObject.AddComponent<FocusDefault>();
        pause.overlay = overlay.GameObject;

        // Between the score and the tap hint, so neither is covered.
        var number = UiKit.Node("Countdown", safe, UiKit.Centre, new Vector2(0, 152f), new Vector2(260f, 170f));
        pause.countdown = UiKit.Words(number, "3", 160f, Color.White, TextAnchor.MiddleCenter, outline: true);
    }
}
