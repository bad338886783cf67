using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tweening;

/// <summary>
/// Makes tweens of values reached through a getter and a setter, and kills tweens by target. A getter-and-setter
/// tween runs in the world it is given; give it a target with <see cref="Tween.SetTarget"/> so it can be killed by
/// it and stops when it is destroyed. A colour target's tweens run in its object's world.
/// </summary>
public static class Tweens
{
    /// <summary>Tweens a float from its current value to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween To(World world, Func<float> get, Action<float> set, float end, float duration) =>
        Start(new FloatTween(get, set, end), duration, world);

    /// <summary>Tweens a 2D value (an anchored position, a size...) over <paramref name="duration"/> seconds.</summary>
    public static Tween To(World world, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Start(new VectorTween(() => new Vector3(get(), 0f), v => set(new Vector2(v.X, v.Y)), new Vector3(end, 0f)), duration, world);

    /// <summary>Tweens a 3D value over <paramref name="duration"/> seconds.</summary>
    public static Tween To(World world, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Start(new VectorTween(get, set, end), duration, world);

    /// <summary>Tweens a colour, all four channels, over <paramref name="duration"/> seconds.</summary>
    public static Tween ToColor(World world, Func<Color> get, Action<Color> set, Color end, float duration) =>
        Start(new ColorTween(get, set, end, false), duration, world);

    /// <summary>Tweens only the alpha of a colour (0..1) over <paramref name="duration"/> seconds.</summary>
    public static Tween ToAlpha(World world, Func<Color> get, Action<Color> set, float alpha, float duration) =>
        Start(new ColorTween(get, set, new Color(0, 0, 0, alpha), true), duration, world);

    /// <summary>Tweens the colour of a renderer or image to <paramref name="end"/>; the tween's target is the colour target.</summary>
    public static Tween TweenColor(this IColorTarget target, Color end, float duration) =>
        Start(new ColorTween(() => target.Color, c => target.Color = c, end, false), duration, target).SetTarget(target);

    /// <summary>Fades the alpha of a renderer or image to <paramref name="alpha"/>; the tween's target is the colour target.</summary>
    public static Tween TweenAlpha(this IColorTarget target, float alpha, float duration) =>
        Start(new ColorTween(() => target.Color, c => target.Color = c, new Color(0, 0, 0, alpha), true), duration, target).SetTarget(target);

    /// <summary>Kills every tween of the target (an object, a component or a transform) in its world; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var world = WorldOf(target);
        return world == null ? 0 : TweenSystem.For(world).Kill(target, complete);
    }

    /// <summary>True when the target has an active tween.</summary>
    public static bool IsTweening(object target)
    {
        var world = WorldOf(target);
        return world != null && TweenSystem.For(world).IsTweening(target);
    }

    internal static T Start<T>(T tween, float duration, object owner) where T : Tween =>
        Start(tween, duration, WorldOf(owner) ?? throw new InvalidOperationException($"{owner} is in no world: tween it through its object."));

    internal static T Start<T>(T tween, float duration, World world) where T : Tween
    {
        tween.Init(duration);
        return TweenSystem.For(world).Add(tween);
    }

    private static World? WorldOf(object target) => target switch
    {
        GameObject g => g.World,
        Component c => c.GameObject?.World,
        Transform t => t.GameObject?.World,
        _ => null,
    };
}
