using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public class SharedTextSizeTests
{
    private static Text Label(Button? button) => button!.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;

    // A caption too long for its button shrinks, and the button beside it (or under it) shrinks with it: side by side
    // to the same size, a main button and its "no thanks" by the same factor.
    [Theory]
    [InlineData(eUI.Option, false)]
    [InlineData(eUI.Revive, true)]
    [InlineData(eUI.Rate, true)]
    public void Buttons_that_belong_together_shrink_together(eUI kind, bool keepRatio)
    {
        using var game = ScreenGame.InMainMenu();
        GUIBase popup = kind switch
        {
            eUI.Option => game.Popup<PopupOption>(),
            eUI.Revive => game.Popup<PopupRevive>(),
            _ => game.Popup<PopupRate>(),
        };
        popup.Show();
        game.RunFrames(30);
        (Text first, Text second) = popup switch
        {
            PopupOption o => (Label(o.GetComponent<OptionSettings>()!.statsButton), Label(o.ButtonRateUs)),
            PopupRevive r => (Label(r.adsToRevive), Label(r.close)),
            PopupRate r => (Label(r.ButtonConnect), Label(r.ButtonClose)),
            _ => throw new InvalidOperationException(kind.ToString()),
        };
        float firstSize = first.FontSize, secondSize = second.FontSize;

        first.Value = "An uncommonly long caption for one small button";
        game.RunFrames(2);

        Assert.True(first.FontSize < firstSize * 0.8f, $"{first.FontSize} of {firstSize}");
        if (keepRatio) Assert.Equal(first.FontSize / firstSize, second.FontSize / secondSize, 3);
        else Assert.Equal(first.FontSize, second.FontSize, 3);
    }
}
