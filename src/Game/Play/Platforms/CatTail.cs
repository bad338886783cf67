using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

/// <summary>The streak behind a sliding platform; it retreats to where it was placed when the platform stacks.</summary>
public class CatTail : Component
{
    public Transform thisTrans = null!;
    public GameObject thisObj = null!;
    public Vector3 startPos;
    public Tween? tweener;
    private Action? recover;

    protected override void Awake()
    {
        thisTrans = Transform;
        thisObj = GameObject;
    }

    public void SetLocalPosition(Vector3 localpos)
    {
        Transform.LocalPosition = localpos;
        startPos = Transform.Position;
        PointStreak(localpos.X > 0f ? 1 : -1);
    }

    /// <summary>
    /// The streak reaches from the tail back toward the platform (about 6 units), brightest at the platform and
    /// fading toward the side it came from. The picture is bright at its +x end, so a platform coming from the right
    /// (tail at +x) shows it mirrored.
    /// </summary>
    private void PointStreak(int dir)
    {
        var streak = Transform.Find("Streak");
        var r = streak?.GameObject.GetComponent<SpriteRenderer>();
        if (streak == null || r == null) return;
        float w = r.Sprite?.WorldSize.X ?? 0f;
        float sx = w > 0f ? 6f / w : 1f;
        streak.LocalScale = new Vector3(sx, 1f, 1f);
        var at = streak.LocalPosition;
        streak.LocalPosition = new Vector3(-dir * 3f, at.Y, at.Z);
        r.FlipX = dir > 0;
    }

    /// <summary>Tints the streak (the picture is white).</summary>
    public void SetColor(Color color)
    {
        var r = Transform.Find("Streak")?.GameObject.GetComponent<SpriteRenderer>();
        if (r != null) r.Color = color;
    }

    public void Back()
    {
        if (tweener is { IsActive: true }) return;
        tweener = Transform.TweenMoveX(startPos.X, 0.1f).OnComplete(recover ??= Recover);
    }

    public void Recover()
    {
        if (!GameObject.ActiveSelf) return;
        tweener?.Kill();
        tweener = null;
        PoolSystem.Instance.Recover(GameObject);
    }
}
