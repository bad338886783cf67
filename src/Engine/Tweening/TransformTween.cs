/*
 * Drives one transform property from the value it holds when the tween starts to a given end. Set
 * picks the property through the channel, then the TweenRunner base calls Setup once after any
 * delay and Apply with eased progress on each advance. Both switch on the same channel, so they
 * must agree on how a value is packed into the vectors.
 */
using System.Numerics;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tweening;

/// <summary>
/// Tweens a transform's position (world or local, whole or one axis), local scale or z rotation (degrees).
/// Single-axis tweens leave the other axes free, so two of them can run side by side.
/// </summary>
internal sealed class TransformTween : TweenRunner
{
    private Transform transform = null!;
    private TransformChannel channel;
    /// <summary>
    /// Rotations use only X, and single-axis channels only their own axis; the other components are
    /// ignored.
    /// </summary>
    private Vector3 end;
    private Vector3 start;

    internal TransformTween Set(Transform transform, TransformChannel channel, Vector3 end)
    {
        this.transform = transform;
        this.channel = channel;
        this.end = end;
        return this;
    }

    internal override void Release()
    {
        base.Release();
        transform = null!;
    }

    /// <summary>
    /// The default arm serves the three local position channels; a new channel needs its own case
    /// here and in Apply, which writes nothing for an unknown one.
    /// </summary>
    protected override void Setup() => start = channel switch
    {
        TransformChannel.Position or TransformChannel.PositionX or TransformChannel.PositionY => transform.Position,
        TransformChannel.LocalScale => transform.LocalScale,
        TransformChannel.Rotation => new Vector3(transform.Rotation, 0, 0),
        TransformChannel.LocalRotation => new Vector3(transform.LocalRotation, 0, 0),
        _ => transform.LocalPosition,
    };

    protected override void Apply(float p)
    {
        switch (channel)
        {
            case TransformChannel.Position: transform.Position = Mix(p); break;
            case TransformChannel.PositionX:
                {
                    // Reads the position afresh each time, so a Y tween running alongside keeps
                    // its progress; only X comes from this tween.
                    var v = transform.Position;
                    v.X = Lerp(start.X, end.X, p);
                    transform.Position = v;
                    break;
                }
            case TransformChannel.PositionY:
                {
                    var v = transform.Position;
                    v.Y = Lerp(start.Y, end.Y, p);
                    transform.Position = v;
                    break;
                }
            case TransformChannel.LocalPosition: transform.LocalPosition = Mix(p); break;
            case TransformChannel.LocalPositionX:
                {
                    var v = transform.LocalPosition;
                    v.X = Lerp(start.X, end.X, p);
                    transform.LocalPosition = v;
                    break;
                }
            case TransformChannel.LocalPositionY:
                {
                    var v = transform.LocalPosition;
                    v.Y = Lerp(start.Y, end.Y, p);
                    transform.LocalPosition = v;
                    break;
                }
            case TransformChannel.LocalScale: transform.LocalScale = Mix(p); break;
            // Blends plain degrees without wrapping: from 350 to 10, progress 0.5 gives 180, not
            // 0.
            case TransformChannel.Rotation: transform.Rotation = Lerp(start.X, end.X, p); break;
            case TransformChannel.LocalRotation: transform.LocalRotation = Lerp(start.X, end.X, p); break;
        }
    }

    /// <summary>
    /// Progress is not clamped, so an overshooting ease passes the end: 0 to 10 at 1.1 gives 11.
    /// </summary>
    private Vector3 Mix(float p) => new(Lerp(start.X, end.X, p), Lerp(start.Y, end.Y, p), Lerp(start.Z, end.Z, p));
}
