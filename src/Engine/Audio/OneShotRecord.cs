namespace WhiskerHeights.Engine.Audio;

/// <summary>One one-shot the silent backend was asked to play: the voice, the clip, volume 0..1 and pitch.</summary>
public readonly record struct OneShotRecord(int Voice, AudioClip Clip, float Volume, float Pitch);
