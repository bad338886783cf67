namespace WhiskerHeights.Engine.Animation;

/// <summary>A curve (clip seconds to value) driving one property of the object at <see cref="Path"/> ("" is the animated object itself).</summary>
public sealed record CurveTrack(string Path, ClipProperty Property, AnimationCurve Curve);
