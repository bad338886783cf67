/*
 * Replaces the static state that service code reads (device services, scene link and countdown
 * registry) and undoes this on Dispose. Callers hold it in a using block, since a world left in
 * place would leak into the next test.
 */
using WhiskerHeights.Device;
using WhiskerHeights.Device.Ads;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Services;

namespace WhiskerHeights.Game.Tests.Services;

/// <summary>A bare world with the test device services and countdowns ticked on the fixed step.</summary>
internal sealed class ServiceWorld : IDisposable
{
    private readonly ICountdownRegistry previousRegistry;

    public ServiceWorld()
    {
        DeviceGameServices.ResetAll();
        World = new World();
        Device = DeviceServices.ForTests();
        World.Services.Set(Device);
        DeviceGameServices.HandOver(World);
        SingletonMono.Scenes = World.Scenes;
        // Read before the ticker overwrites it, so that Dispose can put it back.
        previousRegistry = CountdownTimer.Registry;
        var ticker = new CountdownTicker();
        CountdownTimer.Registry = ticker;
        World.PhysicsPhase += ticker.FixedUpdateDo;
    }

    public World World { get; }

    public DeviceServices Device { get; }

    public StandInAdsSdk Ads => (StandInAdsSdk)Device.Ads;

    public void Seconds(double seconds)
    {
        // Rounds to whole steps of 1/60 second: 1.25 seconds gives 75 steps, and 0.005 gives none.
        int frames = (int)Math.Round(seconds * 60);
        for (int i = 0; i < frames; i++) World.Step(1 / 60.0);
    }

    public void Dispose()
    {
        CountdownTimer.Registry = previousRegistry;
        DeviceGameServices.ResetAll();
        SingletonMono.Scenes = null;
    }
}
