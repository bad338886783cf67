namespace WhiskerHeights.Engine.Animation;

/// <summary>The active flag from <see cref="Time"/> seconds into the clip on.</summary>
public readonly record struct ActiveKey(float Time, bool Active);
