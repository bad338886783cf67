/*
 * Shows a combo bonus as pooled floating text: Show places and fills it, then plays the clip, and
 * an event on that clip calls Function, which hands the object back to the pool.
 */
using System.Globalization;
using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

/// <summary>The floating "+N" of a combo bonus; lives for its clip's 0.6665 seconds.</summary>
public class BonusText : Component
{
    public Transform thisTrans = null!;
    public Animator? animObject;
    public WorldText? bonus;

    protected override void Awake()
    {
        thisTrans = Transform;
        animObject ??= GameObject.GetComponentInChildren<Animator>(true);
    }

    public void Show(long value, float y)
    {
        Transform.Position = new Vector3(0f, y, 0f);
        SetText(value);
        if (animObject != null)
        {
            // The event goes on the animator's own object, which may be a child, while Function
            // recovers the object that holds this component.
            AnimationEventListener.Get(animObject.GameObject).AddEvent("Text_Show", 0.6665f, this, Function);
            animObject.Play("Text_Show", 0, 0f);
        }
    }

    public void SetText(long value)
    {
        if (bonus != null) bonus.Text = NumberText.Plus(value);
    }

    public void Function() => PoolSystem.Instance.Recover(GameObject);
}
