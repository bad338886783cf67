/*
 * Holds the play scene's cat and bottom platform as references that start out null and can be
 * assigned from outside, so code that reads them must allow for null.
 */
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Play;

/// <summary>Background, floor, rug, the cat and the bottom platform of the play scene.</summary>
public partial class BGLayout : Component
{
    public Cat? cat;
    public Platform? platform;

    /// <summary>
    /// Reads the field on each access, so a platform assigned later shows up here at once.
    /// </summary>
    public Platform? Platform => platform;

    public void Initialize() { }

    public void ChangeCat(string objName) { }

    public void ChangePlatform(string objName) { }

    public void SetCatAnimator(string objName) { }

    public void AnimtorRecover() { }

    public void RecoverPlatform() { }

    public void ChangeBackground(string objName, Color color1, Color color2) { }

    public void ChangeBGColors(Color color1, Color color2) { }

    public void SetMoveY(float position, float duration) { }
}
