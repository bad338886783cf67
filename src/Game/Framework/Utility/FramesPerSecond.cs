namespace WhiskerHeights.Game.Framework;

/// <summary>Frame-rate meters; the caller passes this frame's unscaled frame time, seconds.</summary>
public static class FramesPerSecond
{
    public static float DeltaTime;
    /// <summary>Measuring window of the real-time meter, seconds.</summary>
    public static float fpsByDeltatime = 1.5f;
    public static float passedTime;
    public static int frameCount;
    public static float realtimeFPS;

    /// <summary>A smoothed frame rate: the frame time eased toward this frame's by a tenth, inverted and cut to a whole number.</summary>
    public static int GetUnscaledFPS(float unscaledDeltaTime)
    {
        DeltaTime += (unscaledDeltaTime - DeltaTime) * 0.1f;
        return DeltaTime <= 0 ? 0 : (int)(1f / DeltaTime);
    }

    /// <summary>Frames counted over each 1.5 s window.</summary>
    public static float GetRealtimeFPS(float deltaTime)
    {
        frameCount++;
        passedTime += deltaTime;
        if (passedTime >= fpsByDeltatime)
        {
            realtimeFPS = frameCount / passedTime;
            frameCount = 0;
            passedTime = 0;
        }
        return realtimeFPS;
    }
}
