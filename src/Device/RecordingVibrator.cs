namespace WhiskerHeights.Device;

/// <summary>
/// The desktop "vibrator", also the test double: a computer has no motor, so each request is only counted.
/// </summary>
public sealed class RecordingVibrator : IVibrator
{
    /// <summary>Vibrations asked for.</summary>
    public int VibrateCount { get; private set; }

    /// <summary>Cancels asked for.</summary>
    public int CancelCount { get; private set; }

    /// <summary>Duration of the last request, in milliseconds.</summary>
    public int LastMilliseconds { get; private set; }

    /// <summary>Amplitude of the last request (-1 = default).</summary>
    public int LastAmplitude { get; private set; }

    public void Vibrate(int milliseconds, int amplitude = -1)
    {
        VibrateCount++;
        LastMilliseconds = milliseconds;
        LastAmplitude = amplitude;
    }

    public void Cancel() => CancelCount++;
}
