/*
 * Checks, for three kinds of popup, that the effects volume halves while the popup is open and
 * returns to its earlier level once it is hidden.
 */
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public class PopupVolumeTests
{
    [Theory]
    [InlineData(eUI.Option)]
    [InlineData(eUI.Rate)]
    [InlineData(eUI.Revive)]
    public void An_open_popup_halves_the_effects_and_closing_it_brings_them_back(eUI kind)
    {
        using var game = ScreenGame.InMainMenu();
        GUIBase popup = kind switch
        {
            eUI.Option => game.Popup<PopupOption>(),
            eUI.Rate => game.Popup<PopupRate>(),
            _ => game.Popup<PopupRevive>(),
        };
        var effects = MusicSystem.Instance.Sound;
        // Read before Show, so the checks are relative to the starting volume. The looped effects
        // are expected to sit at this same level afterwards.
        float full = effects.Volume;

        popup.Show();
        game.RunFrames(1);
        Assert.Equal(full * 0.5f, effects.Volume, 4);

        popup.Hide();
        game.RunFrames(1);
        Assert.Equal(full, effects.Volume, 4);
        Assert.Equal(full, MusicSystem.Instance.SoundLoop.Volume, 4);
    }
}
