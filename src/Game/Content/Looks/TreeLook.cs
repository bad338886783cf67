using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Content.Looks;

/// <summary>
/// The animated look of a platform: a board (its top at the platform's origin) over a post reaching down to the
/// board below. The look stands at (0, -1.08) in the platform, so "Body" sits 1.08 up, at the board's top, and the
/// clips bounce, tilt and shake it about that point.
/// </summary>
public static class TreeLook
{
    public const string Body = "Body";
    public const float BoardTop = 1.08f;

    public static readonly string[] States =
    {
        "Cat_Tree_Idle", "Cat_Tree01", "Cat_Tree02", "Cat_Tree03", "Cat_Tree04", "Cat_Tree05", "Cat_Tree06",
    };

    /// <summary>
    /// The clips of every tree look, one set for all: clips are data and each animator keeps its own time and
    /// targets, so a new tree adds no curves. Nothing adds events to these clips; anything that did would hear
    /// them on every tree.
    /// </summary>
    private static readonly AnimationClip[] SharedClips =
    {
        Make("Cat_Tree_Idle", 1f, true),
        Make("Cat_Tree01", 0.5f, false, sy: Clip.Eased(0f, 1f, 0.12f, 0.94f, 0.3f, 1.03f, 0.5f, 1f)),
        // A stable landing squashes the board under the cat, a little less than a perfect one.
        Make("Cat_Tree02", 0.4f, false,
            sx: Clip.Eased(0f, 1f, 0.1f, 1.05f, 0.22f, 0.98f, 0.4f, 1f),
            sy: Clip.Eased(0f, 1f, 0.1f, 0.91f, 0.22f, 1.03f, 0.4f, 1f),
            py: Clip.Eased(0f, BoardTop, 0.1f, BoardTop - 0.12f, 0.22f, BoardTop + 0.03f, 0.4f, BoardTop)),
        Make("Cat_Tree03", 0.9f, false,
            rot: Clip.Eased(0f, 0f, 0.15f, -7f, 0.35f, 5f, 0.55f, -3f, 0.75f, 1.5f, 0.9f, 0f)),
        Make("Cat_Tree04", 0.9f, false,
            rot: Clip.Eased(0f, 0f, 0.15f, 7f, 0.35f, -5f, 0.55f, 3f, 0.75f, -1.5f, 0.9f, 0f)),
        Make("Cat_Tree05", 0.5f, false,
            sx: Clip.Eased(0f, 1f, 0.1f, 1.08f, 0.25f, 0.97f, 0.5f, 1f),
            sy: Clip.Eased(0f, 1f, 0.1f, 0.88f, 0.25f, 1.05f, 0.5f, 1f),
            py: Clip.Eased(0f, BoardTop, 0.1f, BoardTop - 0.15f, 0.25f, BoardTop + 0.04f, 0.5f, BoardTop)),
        Make("Cat_Tree06", 0.5f, false,
            px: Clip.Eased(0f, 0f, 0.06f, 0.18f, 0.14f, -0.15f, 0.24f, 0.1f, 0.36f, -0.05f, 0.5f, 0f),
            rot: Clip.Eased(0f, 0f, 0.08f, 3f, 0.2f, -2f, 0.5f, 0f)),
    };

    /// <summary>A platform skin "Platform1_NN": sprites "Tree1_NN_board", "Tree1_NN_post", "Tree1_NN_base".</summary>
    public static GameObject BuildSkin(Scene scene, string name)
    {
        string n = name.Length >= 2 ? name[^2..] : "01";
        return Build(scene, name, "Tree1_" + n + "_board", "Tree1_" + n + "_post", "Tree1_" + n + "_base");
    }

    public static GameObject Build(Scene scene, string name, string board, string post, string? @base)
    {
        var root = new GameObject(name, scene);
        var body = new GameObject(Body, scene);
        body.Transform.SetParent(root.Transform, false);
        body.Transform.LocalPosition = new Vector3(0f, BoardTop, 0f);

        // The post runs from just under the board down to the board of the level below (1.6 lower).
        AddPiece(scene, body, "Post", LookSprites.Get(post), top: -0.15f, height: 1.45f, order: 0);
        if (@base != null) AddPiece(scene, body, "Base", LookSprites.Find(@base), top: -1.35f, height: 0.3f, order: 1);
        AddPiece(scene, body, "Board", LookSprites.Get(board), top: 0f, height: null, order: 2);

        var animator = root.AddComponent<Animator>();
        foreach (var clip in SharedClips) animator.AddState(clip);
        return root;
    }

    private static void AddPiece(Scene scene, GameObject body, string name, Sprite? sprite, float top, float? height, int order)
    {
        var piece = new GameObject(name, scene);
        piece.Transform.SetParent(body.Transform, false);
        var r = piece.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        if (sprite == null) return;
        float h = sprite.WorldSize.Y;
        float scaleY = height.HasValue && h > 0f ? height.Value / h : 1f;
        piece.Transform.LocalScale = new Vector3(1f, scaleY, 1f);
        // Place the sprite so that its top edge sits at 'top', whatever its pivot.
        float y = top - (1f - sprite.Pivot.Y) * h * scaleY;
        float x = (sprite.Pivot.X - 0.5f) * sprite.WorldSize.X;
        piece.Transform.LocalPosition = new Vector3(x, y, 0f);
    }

    private static AnimationClip Make(string name, float length, bool loop,
        AnimationCurve? sx = null, AnimationCurve? sy = null, AnimationCurve? px = null, AnimationCurve? py = null, AnimationCurve? rot = null)
    {
        var clip = new AnimationClip(name, length, loop);
        clip.AddCurve(Body, ClipProperty.ScaleX, sx ?? Clip.Hold(1f));
        clip.AddCurve(Body, ClipProperty.ScaleY, sy ?? Clip.Hold(1f));
        clip.AddCurve(Body, ClipProperty.PositionX, px ?? Clip.Hold(0f));
        clip.AddCurve(Body, ClipProperty.PositionY, py ?? Clip.Hold(BoardTop));
        clip.AddCurve(Body, ClipProperty.Rotation, rot ?? Clip.Hold(0f));
        return clip;
    }
}
