using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Autoplay;

/// <summary>
/// The built-in player's look into the shop and the collection between runs: when the coins cover a draw it opens
/// the shop, adopts (up to <see cref="MaxDrawsPerVisit"/> cats), waits for each reveal and closes it; then, when a
/// newly got cat is waiting, it opens the collection and picks that cat. <see cref="Step(World, int)"/> runs one frame of the
/// visit and returns true while the visit is busy; it ends by itself.
/// </summary>
public sealed partial class ShoppingVisit : IAutoplayVisit
{
    public const int MaxDrawsPerVisit = 3;
    /// <summary>Frames given to a popup's first-frame set-up and to the reveal animation (1/60 s each).</summary>
    public const int SetUpFrames = 20;
    public const int RevealFrames = 110;
    public const int LookFrames = 30;

    private Phase phase = Phase.Idle;
    private int wait;
    private int draws;
    private PopupShop? shop;
    private PopupGotItem? gotItem;
    private PopupItem? collection;

    /// <summary>Draws made by every visit so far.</summary>
    public int TotalDraws { get; private set; }

    /// <summary>Cats picked in the collection by every visit so far.</summary>
    public int TotalPicks { get; private set; }

    /// <summary>Adds a shopping visit to <paramref name="player"/> (once per player).</summary>
    public static ShoppingVisit AttachTo(Autoplayer player)
    {
        var visit = new ShoppingVisit();
        player.AddVisit(visit);
        return visit;
    }

    /// <summary>The visit has started and has not ended yet.</summary>
    public bool IsBusy => phase != Phase.Idle;

    /// <summary>The frame of the last step (so a frame never steps twice).</summary>
    public long LastStepFrame { get; private set; } = -1;

    public bool Step(Autoplayer player, int runsDone) => Step(player.World, runsDone);

    /// <summary>One frame of the visit in the player's world; true while it is busy. <paramref name="runsDone"/> is not needed to decide.</summary>
    public bool Step(World world, int runsDone)
    {
        _ = runsDone;
        long frame = world.Time.FrameCount;
        if (frame == LastStepFrame) return IsBusy;
        LastStepFrame = frame;
        if (!GameSystem.Exists || !GameSystem.Instance.IsInitialEnded) return End();
        if (wait > 0)
        {
            wait--;
            return true;
        }
        return phase switch
        {
            Phase.Idle => Begin(),
            Phase.ShopOpening => ShopReady(),
            Phase.Buying => BuyOne(),
            Phase.Revealing => CloseReveal(),
            Phase.ShopClosing => CloseShop(),
            Phase.CollectionOpening => PickNewCat(),
            Phase.CollectionClosing => CloseCollection(),
            _ => End(),
        };
    }

    /// <summary>True when the shown coins cover the next draw and the machine has a cat.</summary>
    public static bool CanAffordDraw()
    {
        var gacha = GachaSystem.Instance;
        return gacha.HasItem(eGetWay.Shop) && gacha.TryCurrentPrice(out var price) && ValueSystem.Instance.ShowMoney >= price;
    }

    private bool Begin()
    {
        draws = 0;
        if (CanAffordDraw()) return Open<PopupShop>(Phase.ShopOpening, p => shop = p);
        if (PopupItem.CatNew) return Open<PopupItem>(Phase.CollectionOpening, p => collection = p);
        return false;
    }

    private bool Open<T>(Phase next, Action<T> keep) where T : GUIBase
    {
        var fetch = UIStation.Canvas<T>();
        GameTask.Forget(ShowWhenReady(fetch, keep), "Autoplay visit");
        phase = next;
        wait = SetUpFrames;
        return true;
    }

    private static async Task ShowWhenReady<T>(Task<T> fetch, Action<T> keep) where T : GUIBase
    {
        var popup = await fetch;
        keep(popup);
        popup.Show();
    }

    private bool End()
    {
        phase = Phase.Idle;
        wait = 0;
        return false;
    }

    private enum Phase
    {
        Idle,
        ShopOpening,
        Buying,
        Revealing,
        ShopClosing,
        CollectionOpening,
        CollectionClosing,
    }
}
