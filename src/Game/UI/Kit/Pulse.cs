using System.Numerics;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// A gentle, endless swell of an object's scale (the start button breathing), on the unscaled clock. With reduced
/// motion chosen the object stands still.
/// </summary>
public sealed class Pulse : Component
{
    /// <summary>Seconds of one swell and back.</summary>
    public float Period = 1.6f;
    /// <summary>How much bigger the object grows at the top of a swell (0.04 = 4 %).</summary>
    public float Amount = 0.04f;

    private float t;
    private bool still;
    private IDisposable? settingsListener;

    protected override void Start()
    {
        still = Player.GameSettings.ReducedMotion;
        settingsListener = Player.GameSettings.Listen(OnSettings);
    }

    protected override void OnDestroy() => settingsListener?.Dispose();

    private void OnSettings() => still = Player.GameSettings.ReducedMotion;

    protected override void Update()
    {
        if (still)
        {
            if (Transform.LocalScale != Vector3.One) Transform.LocalScale = Vector3.One;
            return;
        }
        t = (t + World.Time.UnscaledDeltaTime) % Period;
        float s = 1f + Amount * 0.5f * (1f - MathF.Cos(t / Period * MathF.Tau));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
