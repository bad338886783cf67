using static WhiskerHeights.ContentBuilder.Audio.Synth;

namespace WhiskerHeights.ContentBuilder.Audio;

/// <summary>
/// Looping layers the game plays under its one-shots (mono, 44.1 kHz). Each is rendered a little longer than
/// its loop and the overhang is cross-faded back onto the start, so the loop joins without a seam.
/// </summary>
public static class Loops
{
    public const int Rate = Sounds.Rate;

    /// <summary>Clip name, loop length in seconds, peak level (linear) and the recipe.</summary>
    public static readonly (string Name, float Seconds, float Peak, Action<Synth> Make)[] All =
    [
        // The rocket's steady thrust: a low rumble, a band of rushing air and a slow swell.
        ("RocketWind", 2.4f, 0.32f, s =>
        {
            s.Seed(41);
            s.NoiseBurst(0, 2.7f, 0.9f, 700, 900, 0.001f, 50f, 120, 0.001f);
            s.NoiseBurst(0, 2.7f, 0.45f, 2600, 2200, 0.001f, 50f, 900, 0.001f);
            s.Tone(0, 2.7f, 58, 58, 0.35f, Wave.Saw, 0.001f, 50f, 0.8333f, 0.04f, 0.001f);
            s.Tone(0, 2.7f, 87, 87, 0.18f, Wave.Triangle, 0.001f, 50f, 1.25f, 0.03f, 0.001f);
        }),
    ];

    /// <summary>Seconds rendered past the loop's end and folded back onto its start.</summary>
    public const float Overhang = 0.3f;

    /// <summary>The loop's samples, peaking at <paramref name="peak"/>.</summary>
    public static float[] Render(float seconds, float peak, Action<Synth> make)
    {
        var s = new Synth(Rate, seconds + Overhang);
        make(s);
        var buf = s.Buffer;
        int n = (int)(seconds * Rate), fold = buf.Length - n;
        var loop = new float[n];
        Array.Copy(buf, loop, n);
        for (int i = 0; i < fold; i++)
        {
            float k = i / (float)fold;
            loop[i] = loop[i] * k + buf[n + i] * (1f - k);
        }
        float max = 0f;
        foreach (var v in loop) max = MathF.Max(max, MathF.Abs(v));
        if (max > 0f)
        {
            float g = peak / max;
            for (int i = 0; i < n; i++) loop[i] *= g;
        }
        return loop;
    }
}
