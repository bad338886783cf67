using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Autoplay;

// Popups and house-ad cards: each is answered after a short, human-looking pause.
public sealed partial class Autoplayer
{
    /// <summary>Share of revive offers the player takes.</summary>
    public const double TAKE_REVIVE = 0.5;

    /// <summary>Share of gift offers the player takes.</summary>
    public const double TAKE_GIFT = 0.6;

    private object? answering;
    private int answerWait;

    /// <summary>True while a house-ad card shows (the player closes it after a pause).</summary>
    private bool AnswerCards()
    {
        var cards = World.Services.TryGet<HouseAdCards>();
        if (cards == null || cards.Cards.Count == 0) return false;
        var card = cards.Cards[^1];
        if (!Waited(card)) return true;
        card.CloseButton.Press();
        if (!card.Request.IsClosed) card.Request.Close();
        return true;
    }

    /// <summary>True while a popup is open or queued; the topmost open one is answered after a pause.</summary>
    private bool AnswerPopups()
    {
        var open = TopPopup();
        if (open == null) return UIStation.HaveAnyPopupOpen;
        if (VisitBusy) return true;
        if (!Waited(open)) return true;
        switch (open)
        {
            case PopupRevive revive:
                if (revive.adsToRevive != null && revive.adsToRevive.Interactable && random.NextDouble() < TAKE_REVIVE) Press(revive.adsToRevive);
                else Press(revive.close, revive);
                break;
            case PopupGift gift:
                if (gift.buttonGet != null && gift.buttonGet.ActiveSelf) Press(gift.got, gift);
                else if (gift.ads != null && gift.ads.Interactable && random.NextDouble() < TAKE_GIFT)
                {
                    giftsTaken++;
                    Press(gift.ads);
                }
                else Press(gift.close, gift);
                break;
            case PopupRate rate:
                // Never "rate now": that would open the store page.
                Press(rate.ButtonClose, rate);
                break;
            case PopupOption option:
                Press(option.ButtonClose, option);
                break;
            case PopupLoading:
                break;
            default:
                open.EscapeDo();
                break;
        }
        answering = null;
        return true;
    }

    /// <summary>The topmost open popup, or none.</summary>
    private static GUIBase? TopPopup()
    {
        var canvas = UIStation.EnableCanvas;
        if (canvas == null) return null;
        for (int i = canvas.ChildCount - 1; i >= 0; i--)
        {
            var popup = canvas.GetChild(i).GameObject.GetComponent<GUIBase>();
            if (popup != null && popup.IsOpen) return popup;
        }
        return null;
    }

    /// <summary>Counts down a pause of 12 to 40 frames the first time <paramref name="what"/> is seen.</summary>
    private bool Waited(object what)
    {
        if (!ReferenceEquals(what, answering))
        {
            answering = what;
            answerWait = 12 + random.Next(29);
        }
        return --answerWait <= 0;
    }

    private static void Press(Button? button, GUIBase? fallback = null)
    {
        if (button != null && button.IsActiveAndEnabled && button.IsInteractable()) button.Press();
        else fallback?.EscapeDo();
    }
}
