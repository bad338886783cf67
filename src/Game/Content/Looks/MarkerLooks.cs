using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Physics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.Looks;

/// <summary>The play-field objects around the stack: platform, tail, best line, money bag, bonus text, combo, rocket, umbrella.</summary>
public static class MarkerLooks
{
    /// <summary>A launched platform: the component and its trigger box (x ∈ [-1.3, 1.3], y ∈ [-0.5, 0]).</summary>
    public static GameObject Platform(Scene scene)
    {
        var go = new GameObject("Platform", scene);
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(2.6f, 0.5f);
        box.Offset = new Vector2(0f, -0.25f);
        go.AddComponent<Platform>().CanclePlatformSelect = PlatformPage.CanclePlatformSelect;
        return go;
    }

    /// <summary>The streak behind a sliding platform: a child stretched back toward the platform.</summary>
    public static GameObject CatTail(Scene scene)
    {
        var go = new GameObject("CatTail", scene);
        var streak = Sprite(scene, go, "Streak", "CatTail", 0);
        // The tail stands 0.9 under the platform's origin; the streak rises to run along the middle of the board.
        streak.Transform.LocalPosition = new Vector3(0f, 0.62f, 0.005f);
        go.AddComponent<CatTail>();
        return go;
    }

    /// <summary>
    /// The best-score line: a bar across the view (12 units at the least), with its star and "BEST" on the right half,
    /// clear of the coin counter at the top left when the line comes down past it.
    /// </summary>
    public static GameObject BestLine(Scene scene)
    {
        var go = new GameObject("BestLine", scene);
        var bar = Sprite(scene, go, "Line", "BestLine", 5);
        FitWidth(bar, 12f);
        bar.AddComponent<ViewSpan>();
        var star = Sprite(scene, go, "Star", "ComboStar", 6);
        star.Transform.LocalPosition = new Vector3(2.2f, 0.05f, 0f);
        // Large enough to read at a glance (about 14 px high in a 540 x 960 window).
        var label = Text(scene, go, "Label", "BEST", 0.6f, 7);
        label.Transform.LocalPosition = new Vector3(3.4f, 0.42f, 0f);
        // The line itself only dims behind the score; its word goes while it passes behind any run label.
        label.AddComponent<HudClearance>().way = HudClearance.Way.Fade;
        return go;
    }

    /// <summary>The money bag with its score label: states "Idle", "Show" (clip "Bonus_Show") and "Bonus_Show".</summary>
    public static GameObject Bonus50(Scene scene)
    {
        var go = new GameObject("Bonus50", scene);
        var body = new GameObject("Body", scene);
        body.Transform.SetParent(go.Transform, false);
        var bag = Sprite(scene, body, "Bag", "MoneyBag", 8);
        bag.AddComponent<SpriteSwap>();
        var label = Text(scene, body, "Label", "0", 0.62f, 9);
        // The number hangs just under the bag, clear of its bottom.
        label.Transform.LocalPosition = new Vector3(0f, -0.42f, 0f);
        label.AddComponent<TextTint>();
        var closed = LookSprites.Get("MoneyBag");
        var open = LookSprites.Get("MoneyBag_open");

        var idle = new AnimationClip("Idle", 2f, true);
        idle.AddCurve("Body", ClipProperty.Rotation, Clip.Eased(0f, 0f, 0.5f, 4f, 1.5f, -4f, 2f, 0f));
        idle.AddCurve("Body", ClipProperty.ScaleX, Clip.Hold(1f));
        idle.AddCurve("Body", ClipProperty.ScaleY, Clip.Hold(1f));
        idle.AddCurve("Body/Bag", ClipProperty.ColorA, Clip.Hold(1f));
        idle.AddCurve("Body/Label", ClipProperty.ColorA, Clip.Hold(1f));
        idle.AddSprites("Body/Bag", Clip.Steps((0f, closed)));
        var show = new AnimationClip("Bonus_Show", 0.6f, false);
        show.AddCurve("Body", ClipProperty.Rotation, Clip.Hold(0f));
        show.AddCurve("Body", ClipProperty.ScaleX, Clip.Eased(0f, 1f, 0.12f, 1.35f, 0.3f, 1.1f, 0.6f, 1.4f));
        show.AddCurve("Body", ClipProperty.ScaleY, Clip.Eased(0f, 1f, 0.12f, 0.8f, 0.3f, 1.2f, 0.6f, 1.4f));
        show.AddCurve("Body/Bag", ClipProperty.ColorA, Clip.Eased(0f, 1f, 0.3f, 1f, 0.5f, 0f));
        show.AddCurve("Body/Label", ClipProperty.ColorA, Clip.Eased(0f, 1f, 0.1f, 0f));
        show.AddSprites("Body/Bag", Clip.Steps((0f, open)));
        var animator = go.AddComponent<Animator>();
        animator.AddState("Idle", idle);
        animator.AddState("Show", show);
        animator.AddState("Bonus_Show", show);
        var comp = go.AddComponent<Bonus50>();
        comp.score = label.GetComponent<WorldText>();
        comp.animator = animator;
        // Hung high above the stack, the bag would sit behind the score: its body comes down under the labels.
        var clear = go.AddComponent<HudClearance>();
        clear.way = HudClearance.Way.Lower;
        clear.body = body.Transform;
        return go;
    }

    /// <summary>The "+N" of a combo bonus: an outlined number that pops, rises and fades ("Text_Show", 0.7 s).</summary>
    public static GameObject BonusText(Scene scene)
    {
        var go = new GameObject("BonusText", scene);
        var anim = new GameObject("Anim", scene);
        anim.Transform.SetParent(go.Transform, false);
        // A little right of the cat's centre line: a perfect's coin hops off to the left from the same height.
        anim.Transform.LocalPosition = new Vector3(0.85f, 0f, -6f);
        var back = Sprite(scene, anim, "Back", "BonusBack", 30);
        back.AddComponent<SpriteSwap>();
        var label = Text(scene, anim, "Label", "+0", 0.7f, 31);
        label.AddComponent<TextTint>();
        var clip = new AnimationClip("Text_Show", 0.7f, false);
        // The pill is placed 0.8 above the cat's feet: it pops up over the cat's head (about 1.5 tall) and floats
        // on from there, so it never covers the cat.
        clip.AddCurve("", ClipProperty.PositionY, Clip.Eased(0f, 1.6f, 0.25f, 2.3f, 0.7f, 2.8f));
        clip.AddCurve("", ClipProperty.ScaleX, Clip.Eased(0f, 0.3f, 0.12f, 1.25f, 0.25f, 1f, 0.7f, 1f));
        clip.AddCurve("", ClipProperty.ScaleY, Clip.Eased(0f, 0.3f, 0.12f, 1.25f, 0.25f, 1f, 0.7f, 1f));
        clip.AddCurve("Label", ClipProperty.ColorA, Clip.Eased(0f, 1f, 0.45f, 1f, 0.68f, 0f));
        clip.AddCurve("Back", ClipProperty.ColorA, Clip.Eased(0f, 0.85f, 0.45f, 0.85f, 0.68f, 0f));
        var animator = anim.AddComponent<Animator>();
        animator.AddState("Text_Show", clip);
        var comp = go.AddComponent<BonusText>();
        comp.animObject = animator;
        comp.bonus = label.GetComponent<WorldText>();
        return go;
    }

    /// <summary>The combo burst on a platform: a ring and stars; "Show_k" plays "Platform_Showk", later and larger down the stack.</summary>
    public static GameObject Combo(Scene scene)
    {
        var go = new GameObject("Combo", scene);
        var ring = Sprite(scene, go, "Ring", "ComboRing", 12);
        ring.AddComponent<SpriteSwap>();
        ring.Transform.LocalPosition = new Vector3(0f, 0.1f, -0.2f);
        var starL = Sprite(scene, go, "StarL", "ComboStar", 13);
        starL.AddComponent<SpriteSwap>();
        var starR = Sprite(scene, go, "StarR", "ComboStar", 13);
        starR.AddComponent<SpriteSwap>();
        var animator = go.AddComponent<Animator>();
        for (int k = 1; k <= 5; k++)
        {
            float d = 0.04f * (k - 1);
            float len = 0.45f + d;
            var clip = new AnimationClip("Platform_Show" + k, len, false);
            clip.AddCurve("Ring", ClipProperty.ScaleX, Clip.Eased(0f, 0.2f, d, 0.2f, len, 2.2f));
            clip.AddCurve("Ring", ClipProperty.ScaleY, Clip.Eased(0f, 0.1f, d, 0.1f, len, 0.9f));
            clip.AddCurve("Ring", ClipProperty.ColorA, Clip.Eased(0f, 0f, d, 1f, len, 0f));
            clip.AddCurve("StarL", ClipProperty.PositionX, Clip.Eased(0f, -0.3f, d, -0.3f, len, -1.6f));
            clip.AddCurve("StarL", ClipProperty.PositionY, Clip.Eased(0f, 0.1f, d, 0.1f, len, 0.9f));
            clip.AddCurve("StarL", ClipProperty.ColorA, Clip.Eased(0f, 0f, d, 1f, len, 0f));
            clip.AddCurve("StarR", ClipProperty.PositionX, Clip.Eased(0f, 0.3f, d, 0.3f, len, 1.6f));
            clip.AddCurve("StarR", ClipProperty.PositionY, Clip.Eased(0f, 0.1f, d, 0.1f, len, 0.9f));
            clip.AddCurve("StarR", ClipProperty.ColorA, Clip.Eased(0f, 0f, d, 1f, len, 0f));
            animator.AddState("Show_" + k, clip);
        }
        var comp = go.AddComponent<PlatformCombo>();
        comp.animator = animator;
        return go;
    }

    /// <summary>The rocket under the cat, its flame flickering between two frames.</summary>
    public static GameObject Rocket(Scene scene)
    {
        var go = new GameObject("Rocket01", scene);
        var flame = Sprite(scene, go, "Flame", "Rocket01_flame1", 18);
        flame.AddComponent<SpriteSwap>();
        flame.Transform.LocalPosition = new Vector3(0f, -0.6f, -4.9f);
        var body = Sprite(scene, go, "Body", "Rocket01", 19);
        body.Transform.LocalPosition = new Vector3(0f, 0f, -4.95f);
        var f1 = LookSprites.Get("Rocket01_flame1");
        var f2 = LookSprites.Get("Rocket01_flame2");
        var clip = new AnimationClip("Rocket01", 0.16f, true);
        clip.AddSprites("Flame", Clip.Steps((0f, f1), (0.08f, f2)));
        clip.AddCurve("Flame", ClipProperty.ScaleY, Clip.Eased(0f, 1f, 0.08f, 1.25f, 0.16f, 1f));
        go.AddComponent<Animator>().AddState("Rocket01", clip);
        return go;
    }

    /// <summary>The umbrella over the falling cat, swaying (state "Umbrella01").</summary>
    public static GameObject Umbrella(Scene scene)
    {
        var go = new GameObject("Umbrella01", scene);
        var canopy = Sprite(scene, go, "Canopy", "Umbrella01", 21);
        canopy.Transform.LocalPosition = new Vector3(0f, 0f, -5.1f);
        var clip = new AnimationClip("Umbrella01", 2f, true);
        clip.AddCurve("Canopy", ClipProperty.Rotation, Clip.Eased(0f, 0f, 0.5f, -6f, 1.5f, 6f, 2f, 0f));
        clip.AddCurve("Canopy", ClipProperty.ScaleY, Clip.Eased(0f, 0.2f, 0.25f, 1.1f, 0.4f, 1f, 2f, 1f));
        go.AddComponent<Animator>().AddState("Umbrella01", clip);
        return go;
    }

    internal static GameObject Sprite(Scene scene, GameObject parent, string name, string sprite, int order)
    {
        var go = new GameObject(name, scene);
        go.Transform.SetParent(parent.Transform, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = LookSprites.Get(sprite);
        r.SortingOrder = order;
        return go;
    }

    internal static GameObject Text(Scene scene, GameObject parent, string name, string text, float size, int order)
    {
        var go = new GameObject(name, scene);
        go.Transform.SetParent(parent.Transform, false);
        var t = go.AddComponent<WorldText>();
        t.Text = text;
        t.Size = size;
        t.Color = Color.White;
        t.OutlineColor = new Color(0.36f, 0.22f, 0.12f, 1f);
        t.OutlineWidth = 0.06f;
        t.SortingOrder = order;
        UiKit.UseDefaultFont(t);
        return go;
    }

    /// <summary>
    /// Stretches x only, so the bar keeps its thickness: a sprite 3 units wide fitted to 12 gets an
    /// x scale of 4. Without a renderer, a sprite or a positive width the object keeps its scale,
    /// which also avoids dividing by zero.
    /// </summary>
    private static void FitWidth(GameObject go, float width)
    {
        var r = go.GetComponent<SpriteRenderer>();
        if (r?.Sprite == null || r.Sprite.WorldSize.X <= 0f) return;
        go.Transform.LocalScale = new Vector3(width / r.Sprite.WorldSize.X, 1f, 1f);
    }
}
