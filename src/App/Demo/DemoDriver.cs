/*
 * Animates the demo scene from the world clock and reacts to input. Setup hands over the lifetime
 * and the widgets, Start records the resting position, and Update then drives the fills and turns
 * presses into hops or a quit request. The widgets may be null, in which case their updates are
 * skipped.
 */
using System.Numerics;
using WhiskerHeights.App.Hosting;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.App.Demo;

/// <summary>Runs the demo: taps make the cat hop, the fills cycle, Escape ends the run.</summary>
internal sealed class DemoDriver : Component
{
    private IAppLifetime? lifetime;
    private Image? ring, bar;
    private Text? counter;
    private Tween? hop;
    private Vector3 home;

    public int Jumps { get; private set; }

    public void Setup(IAppLifetime appLifetime, Image ringImage, Image barImage, Text jumpCounter)
    {
        lifetime = appLifetime;
        ring = ringImage;
        bar = barImage;
        counter = jumpCounter;
    }

    protected override void Start() => home = Transform.LocalPosition;

    protected override void Update()
    {
        double t = World.Time.Time;
        // Climbs from 0 to 1 every three seconds and drops back: at t = 4.5 it is 0.5. The bar
        // swings smoothly over about 3.7 seconds.
        if (ring != null) ring.FillAmount = (float)(t / 3.0 % 1.0);
        if (bar != null) bar.FillAmount = (float)(0.5 + 0.5 * Math.Sin(t * 1.7));

        var input = World.Services.TryGet<InputState>();
        if (input == null) return;
        if (input.PointerDown || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter)) Hop();
        if (input.GetKeyDown(Key.Escape))
        {
            Log.Info("Demo: back key, quitting.");
            lifetime?.RequestQuit();
        }
        if (input.GetKeyDown(Key.S)) Log.Info("Demo: S pressed.");
        if (input.GetKeyDown(Key.Q)) Log.Info("Demo: Q pressed.");
    }

    private void Hop()
    {
        // A press during a hop is ignored and not counted.
        if (hop is { IsActive: true }) return;
        Jumps++;
        if (counter != null) counter.Value = $"Jumps: {Jumps}";
        // Aims at home, not the current position, so repeated hops cannot drift.
        hop = Transform.TweenLocalJump(home, 4f, 1, 0.8f).SetEase(Ease.OutCubic);
    }
}
