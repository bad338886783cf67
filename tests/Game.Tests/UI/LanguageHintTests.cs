/*
 * Opens the options popup and steps the language one to the right and back, recording after each
 * step whether the restart hint is visible.
 */
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public sealed class LanguageHintTests
{
    [Fact]
    public void Choosing_another_language_shows_that_it_applies_at_the_next_start_and_choosing_back_hides_it()
    {
        using var game = ScreenGame.InMainMenu();
        var popup = game.Open<PopupOption>();
        game.RunFrames(5);
        var settings = popup.GameObject.GetComponentsInChildren<OptionSettings>().Single();
        var hint = settings.languageHint!;
        // Starts with the state before any press, so the list also proves that the hint is hidden
        // when the popup opens.
        var seen = new List<bool> { hint.GameObject.ActiveInHierarchy };
        settings.languageRight!.Press();
        game.RunFrames(1);
        seen.Add(hint.GameObject.ActiveInHierarchy);
        Assert.Equal("Applies at next start", hint.Value);
        settings.languageLeft!.Press();
        game.RunFrames(1);
        seen.Add(hint.GameObject.ActiveInHierarchy);
        Assert.Equal([false, true, false], seen);
    }
}
