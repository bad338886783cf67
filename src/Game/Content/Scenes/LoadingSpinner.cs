using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Content.Scenes;

/// <summary>Turns the loading screen's ring at a steady pace (unscaled time, degrees per second).</summary>
public sealed class LoadingSpinner : Component
{
    public float DegreesPerSecond = -240f;

    protected override void Update() =>
        Transform.LocalRotation += DegreesPerSecond * World.Time.UnscaledDeltaTime;
}
