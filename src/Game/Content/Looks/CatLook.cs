/*
 * Builds a cat as a small tree of objects with an Animator on the root, and gives that Animator
 * one clip per state. Build looks up the cat's pose sprites by name, pairs them with step times,
 * and has Make join each set of steps to the ClipShape of the same name. The curves are shared
 * between cats and the sprites are not. A state therefore lives in three places that must agree:
 * the States list, the AddState calls in Build and the Shapes table.
 */
using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Content.Looks;

/// <summary>
/// The animated look of a cat: pose sprites "{name}_{pose}" swapped by clips with squash-and-stretch.
/// Tree: root (Animator) → "Body" (scales about the feet, hops) → "Body/Spin" (turns about the middle, 0.7 up) →
/// "Body/Spin/Sprite" (the pose, pivot at the feet).
/// </summary>
public static partial class CatLook
{
    /// <summary>
    /// Paths from the root that the clip tracks are bound to. They must match the object names and
    /// the parenting in Build, or a track no longer points at its object.
    /// </summary>
    public const string Body = "Body";
    public const string Spin = "Body/Spin";
    public const string Pose = "Body/Spin/Sprite";

    /// <summary>Every state a cat look offers, in the order they are added (the first is the default).</summary>
    public static readonly string[] States =
    {
        "Idle01", "Jump01_1", "Jump01_2", "Jump01_3", "Jump01_5", "Jump02_2", "Jump02_3",
        "Bump01", "Wobble_Left", "Wobble_Right", "Cat_rocket01", "Cat_umbrella01",
    };

    /// <summary>
    /// The name serves as the root object's name and as the prefix of the pose sprites, such as
    /// "{name}_idle". The atlases should be loaded by now: poses are looked up once, here, and a
    /// pose not found stays null in this cat's clips.
    /// </summary>
    public static GameObject Build(Scene scene, string name)
    {
        var root = new GameObject(name, scene);
        var body = new GameObject(Body, scene);
        body.Transform.SetParent(root.Transform, false);
        // In front of the stack: platforms step toward the camera by 0.01 per level.
        body.Transform.LocalPosition = new Vector3(0f, 0f, -5f);
        var spin = new GameObject("Spin", scene);
        spin.Transform.SetParent(body.Transform, false);
        spin.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        var sprite = new GameObject("Sprite", scene);
        sprite.Transform.SetParent(spin.Transform, false);
        // Cancels the 0.7 rise of Spin, so at rest the feet sit at Body's origin. A half turn of
        // Spin carries them to 1.4 above it.
        sprite.Transform.LocalPosition = new Vector3(0f, -0.7f, 0f);
        var renderer = sprite.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = 20;
        sprite.AddComponent<SpriteSwap>();

        object? S(string pose) => LookSprites.Get(name + "_" + pose);
        var idle = S("idle");
        // Shows the idle pose even before the Animator has played anything.
        renderer.Sprite = idle as Sprite;
        var crouch = S("crouch");
        var jump = S("jump");
        var fall = S("fall");
        var land = S("land");
        var bump = S("bump");
        var wobble = S("wobble");
        var rocket = S("rocket");
        var umbrella = S("umbrella");

        var animator = root.AddComponent<Animator>();
        animator.AddState(Make("Idle01", Clip.Steps((0f, idle))));
        // Step times are tuned to the curves in Shapes: the jump pose comes at 0.12, when
        // PositionY leaves 0, and the land pose at 0.4, when it is back at 0 and the body is
        // squashed to 0.85. Change the two together.
        animator.AddState(Make("Jump01_1", Clip.Steps((0f, crouch), (0.12f, jump), (0.4f, land), (0.5f, idle))));
        // Ends on the fall pose, and its shape has no PositionY curve, so the clip itself neither
        // lifts nor lands the cat. Jump01_3 opens with the land pose and the squash.
        animator.AddState(Make("Jump01_2", Clip.Steps((0f, crouch), (0.07f, jump), (0.45f, fall))));
        animator.AddState(Make("Jump01_3", Clip.Steps((0f, land), (0.3f, idle))));
        animator.AddState(Make("Jump01_5", Clip.Steps((0f, crouch), (0.1f, jump), (0.25f, fall), (0.4f, land), (0.5f, idle))));
        // This state and the next share their steps and scale curves and differ only in the
        // direction of the full turn, +360 or -360 degrees. The fall pose comes in at 0.62, just
        // as the turn ends.
        animator.AddState(Make("Jump02_2", Clip.Steps((0f, crouch), (0.07f, jump), (0.62f, fall))));
        animator.AddState(Make("Jump02_3", Clip.Steps((0f, crouch), (0.07f, jump), (0.62f, fall))));
        animator.AddState(Make("Bump01", Clip.Steps((0f, bump))));
        // The two wobbles mirror each other in rotation only. Idle returns at 0.75, when the tilt
        // is down to 1.5 degrees, so the swap hardly shows.
        animator.AddState(Make("Wobble_Left", Clip.Steps((0f, wobble), (0.75f, idle))));
        animator.AddState(Make("Wobble_Right", Clip.Steps((0f, wobble), (0.75f, idle))));
        animator.AddState(Make("Cat_rocket01", Clip.Steps((0f, rocket))));
        animator.AddState(Make("Cat_umbrella01", Clip.Steps((0f, umbrella))));
        return root;
    }

    /// <summary>
    /// The timing and curves of each state, shared by every cat: only the pose sprites differ between cats, so a
    /// new cat makes its clips around these curves instead of building them again.
    /// </summary>
    private static readonly ClipShape[] Shapes =
    {
        new("Idle01", 1.6f, true,
            sx: Clip.Eased(0f, 1f, 0.8f, 0.985f, 1.6f, 1f), sy: Clip.Eased(0f, 1f, 0.8f, 1.03f, 1.6f, 1f)),
        new("Jump01_1", 0.55f, false,
            sx: Clip.Eased(0f, 1f, 0.1f, 1.15f, 0.2f, 0.92f, 0.4f, 1.12f, 0.55f, 1f),
            sy: Clip.Eased(0f, 1f, 0.1f, 0.8f, 0.2f, 1.12f, 0.4f, 0.85f, 0.55f, 1f),
            py: Clip.Eased(0f, 0f, 0.12f, 0f, 0.26f, 0.45f, 0.4f, 0f, 0.55f, 0f)),
        new("Jump01_2", 1.0f, false,
            sx: Clip.Eased(0f, 1f, 0.05f, 1.15f, 0.15f, 0.88f, 0.45f, 0.96f, 1f, 1f),
            sy: Clip.Eased(0f, 1f, 0.05f, 0.8f, 0.15f, 1.18f, 0.45f, 1.05f, 1f, 1f)),
        new("Jump01_3", 0.45f, false,
            sx: Clip.Eased(0f, 1.25f, 0.12f, 0.93f, 0.25f, 1.04f, 0.45f, 1f),
            sy: Clip.Eased(0f, 0.72f, 0.12f, 1.1f, 0.25f, 0.95f, 0.45f, 1f)),
        new("Jump01_5", 0.6f, false,
            sx: Clip.Eased(0f, 1f, 0.08f, 1.15f, 0.18f, 0.9f, 0.4f, 1.15f, 0.6f, 1f),
            sy: Clip.Eased(0f, 1f, 0.08f, 0.82f, 0.18f, 1.12f, 0.4f, 0.85f, 0.6f, 1f),
            py: Clip.Eased(0f, 0f, 0.1f, 0f, 0.25f, 0.55f, 0.4f, 0f, 0.6f, 0f)),
        new("Jump02_2", 1.0f, false,
            sx: Clip.Eased(0f, 1f, 0.05f, 1.15f, 0.15f, 0.9f, 0.62f, 1f, 1f, 1f),
            sy: Clip.Eased(0f, 1f, 0.05f, 0.8f, 0.15f, 1.15f, 0.62f, 1f, 1f, 1f),
            rot: Clip.Eased(0f, 0f, 0.08f, 0f, 0.62f, 360f, 1f, 360f)),
        new("Jump02_3", 1.0f, false,
            sx: Clip.Eased(0f, 1f, 0.05f, 1.15f, 0.15f, 0.9f, 0.62f, 1f, 1f, 1f),
            sy: Clip.Eased(0f, 1f, 0.05f, 0.8f, 0.15f, 1.15f, 0.62f, 1f, 1f, 1f),
            rot: Clip.Eased(0f, 0f, 0.08f, 0f, 0.62f, -360f, 1f, -360f)),
        // Knocked off: flattened by the blow, then one tumble, upright again at the end.
        new("Bump01", 0.7f, false,
            sx: Clip.Eased(0f, 1.4f, 0.08f, 1.25f, 0.2f, 0.9f, 0.35f, 1.04f, 0.7f, 1f),
            sy: Clip.Eased(0f, 0.65f, 0.08f, 0.78f, 0.2f, 1.12f, 0.35f, 0.97f, 0.7f, 1f),
            rot: Clip.Eased(0f, 0f, 0.06f, -22f, 0.35f, -200f, 0.7f, -360f)),
        new("Wobble_Left", 0.9f, false,
            sx: Clip.Eased(0f, 1.2f, 0.15f, 0.97f, 0.3f, 1f, 0.9f, 1f),
            sy: Clip.Eased(0f, 0.8f, 0.15f, 1.05f, 0.3f, 1f, 0.9f, 1f),
            rot: Clip.Eased(0f, 0f, 0.15f, 14f, 0.3f, -10f, 0.45f, 7f, 0.6f, -4f, 0.75f, 1.5f, 0.9f, 0f)),
        new("Wobble_Right", 0.9f, false,
            sx: Clip.Eased(0f, 1.2f, 0.15f, 0.97f, 0.3f, 1f, 0.9f, 1f),
            sy: Clip.Eased(0f, 0.8f, 0.15f, 1.05f, 0.3f, 1f, 0.9f, 1f),
            rot: Clip.Eased(0f, 0f, 0.15f, -14f, 0.3f, 10f, 0.45f, -7f, 0.6f, 4f, 0.75f, -1.5f, 0.9f, 0f)),
        new("Cat_rocket01", 0.3f, true,
            sx: Clip.Eased(0f, 1f, 0.15f, 0.97f, 0.3f, 1f), sy: Clip.Eased(0f, 1f, 0.15f, 1.04f, 0.3f, 1f)),
        new("Cat_umbrella01", 2.0f, true,
            rot: Clip.Eased(0f, 0f, 0.5f, 6f, 1.5f, -6f, 2f, 0f)),
    };

    private static AnimationClip Make(string state, SpriteKey[] sprites)
    {
        // Matched by exact name, so the order of Shapes does not matter. A state without a shape
        // throws while the cat is being built, not later when it is played.
        var shape = Array.Find(Shapes, s => s.Name == state) ?? throw new ArgumentException($"No cat state '{state}'", nameof(state));
        var clip = new AnimationClip(shape.Name, shape.Length, shape.Loop);
        // All four curves are added to every clip, even those that only hold 1 or 0. Idle01 thus
        // writes rotation 0 after Jump02_2 has ended at 360, and no clip depends on what the one
        // before it left behind.
        clip.AddCurve(Body, ClipProperty.ScaleX, shape.ScaleX);
        clip.AddCurve(Body, ClipProperty.ScaleY, shape.ScaleY);
        clip.AddCurve(Body, ClipProperty.PositionY, shape.PositionY);
        // Rotation goes on Spin, below the scaled Body, so the cat turns about its middle while
        // the squash stays vertical and keeps Body's origin at the feet.
        clip.AddCurve(Spin, ClipProperty.Rotation, shape.Rotation);
        clip.AddSprites(Pose, sprites);
        return clip;
    }
}
