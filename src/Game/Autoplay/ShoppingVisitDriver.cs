using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Autoplay;

/// <summary>
/// Keeps a started shopping visit stepping once a frame while its popups are up: the built-in player holds back
/// from its own popup answers while a visit is busy but steps visits only from the bare main menu, so the shop it
/// opened would otherwise wait for the watchdog.
/// </summary>
public sealed class ShoppingVisitDriver : Component
{
    public ShoppingVisit? visit;
    public Autoplayer? player;

    protected override void Update()
    {
        if (visit == null || player == null || !visit.IsBusy) return;
        visit.Step(player, player.Runs.Count);
    }
}
