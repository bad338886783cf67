using System.Runtime.CompilerServices;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Game.Content.UI;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.UI;
using WhiskerHeights.Game.Services;

namespace WhiskerHeights.Game.Content.Elements;

/// <summary>
/// Hooks the shop, collection and detail screens into the game: their object templates join the content
/// registrations, and the start-up's shop-machine step starts <see cref="GachaSystem"/>. Runs once when the game
/// assembly loads; <see cref="Install"/> may be called again and changes nothing then.
/// </summary>
public static class ElementInstall
{
    private static readonly Action<WhiskerHeights.Engine.Assets.AssetStore> RegisterAll = store =>
    {
        ShopTemplates.Register(store);
        ShopGotItemTemplate.Register(store);
        ShopCoinBurst.Register(store);
        CollectionTemplate.Register(store);
        DetailTemplate.Register(store);
        ElementTemplates.Register(store);
    };

#pragma warning disable CA2255 // The game assembly wires its own screens when it loads; there is no other composition step for them.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void OnLoad() => Install();

    public static void Install()
    {
        ContentTemplates.Add(RegisterAll);
        DeviceGameServices.GachaInitializer = StartGacha;
    }

    /// <summary>A fresh machine for each play-scene start (the old cool-down timer stops first).</summary>
    public static void StartGacha()
    {
        if (GachaSystem.HasInstance) GachaSystem.Instance.countdownTimer?.Dispose();
        GachaSystem.ResetInstance();
        var machine = GachaSystem.Instance;
        if (GameSystem.Exists)
        {
            machine.ProgressManager = GameSystem.GetNewCatMgr;
            machine.PauseSubject = GameSystem.Instance;
        }
        GameTask.Forget(machine.Initialize(), "Gacha start-up");
    }

}
