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
    public static Tween To(World world, Func<float> get, Action<float> set, float end, float duration)
    {
        var system = TweenSystem.For(world);
        return system.Start(system.RentFloat().Set(get, set, end), duration);
    }

    /// <summary>Tweens a 2D value (an anchored position, a size...) over <paramref name="duration"/> seconds.</summary>
    public static Tween To(World world, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration)
    {
        var system = TweenSystem.For(world);
        return system.Start(system.RentVector().Set(get, set, end), duration);
    }

    /// <summary>Tweens a 3D value over <paramref name="duration"/> seconds.</summary>
    public static Tween To(World world, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration)
    {
        var system = TweenSystem.For(world);
        return system.Start(system.RentVector().Set(get, set, end), duration);
    }

    /// <summary>Tweens a colour, all four channels, over <paramref name="duration"/> seconds.</summary>
    public static Tween ToColor(World world, Func<Color> get, Action<Color> set, Color end, float duration)
    {
        var system = TweenSystem.For(world);
        return system.Start(system.RentColor().Set(get, set, end, false), duration);
    }

    /// <summary>Tweens only the alpha of a colour (0..1) over <paramref name="duration"/> seconds.</summary>
    public static Tween ToAlpha(World world, Func<Color> get, Action<Color> set, float alpha, float duration)
    {
        var system = TweenSystem.For(world);
        return system.Start(system.RentColor().Set(get, set, new Color(0, 0, 0, alpha), true), duration);
    }

    /// <summary>Tweens the colour of a renderer or image to <paramref name="end"/>; the tween's target is the colour target.</summary>
    public static Tween TweenColor(this IColorTarget target, Color end, float duration)
    {
        var system = SystemFor(target);
        return system.Start(system.RentColor().Set(target, end, false), duration).SetTarget(target);
    }

    /// <summary>Fades the alpha of a renderer or image to <paramref name="alpha"/>; the tween's target is the colour target.</summary>
    public static Tween TweenAlpha(this IColorTarget target, float alpha, float duration)
    {
        var system = SystemFor(target);
        return system.Start(system.RentColor().Set(target, new Color(0, 0, 0, alpha), true), duration).SetTarget(target);
    }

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

    /// <summary>The tween system of the owner's world (an object, a component or a transform).</summary>
    internal static TweenSystem SystemFor(object owner) =>
        TweenSystem.For(WorldOf(owner) ?? throw new InvalidOperationException($"{owner} is in no world: tween it through its object."));

    private static World? WorldOf(object target) => target switch
    {
        GameObject g => g.World,
        Component c => c.GameObject?.World,
        Transform t => t.GameObject?.World,
        _ => null,
    };
}
