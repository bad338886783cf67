namespace WhiskerHeights.Engine.Animation;

/// <summary>A sprite shown from <see cref="Time"/> seconds into the clip on.</summary>
public readonly record struct SpriteKey(float Time, object? Sprite);
