namespace WhiskerHeights.Game.Autoplay;

/// <summary>The grade the player aims a landing for.</summary>
public enum LandingAim
{
    Perfect,
    Stable,
    Wobbly,
    Miss,
}
