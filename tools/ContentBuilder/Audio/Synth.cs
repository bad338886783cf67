namespace WhiskerHeights.ContentBuilder.Audio;

/// <summary>
/// A tiny additive/subtractive synthesizer over float buffers: oscillators with pitch sweeps,
/// envelopes, filtered noise and bell partials. Everything is deterministic (seeded noise).
/// </summary>
public sealed class Synth(int rate, float seconds)
{
    public int Rate { get; } = rate;
    public float[] Buffer { get; } = new float[(int)(rate * seconds)];
    private uint noiseState = 0x12345678;

    public enum Wave { Sine, Triangle, Square, Saw }

    public static float Osc(Wave w, double phase)
    {
        double p = phase - Math.Floor(phase);
        return w switch
        {
            Wave.Sine => (float)Math.Sin(p * 2 * Math.PI),
            Wave.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            // Softened square and saw: fewer harsh edges at low sample rates.
            Wave.Square => (float)Math.Tanh(Math.Sin(p * 2 * Math.PI) * 3) * 0.8f,
            _ => (float)(Math.Sin(p * 2 * Math.PI) + 0.5 * Math.Sin(p * 4 * Math.PI) + 0.25 * Math.Sin(p * 6 * Math.PI)) * 0.55f,
        };
    }

    public float Noise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState & 0xFFFFFF) / (float)0x800000 - 1f;
    }

    public void Seed(uint seed) => noiseState = seed == 0 ? 1u : seed;

    /// <summary>
    /// A tone from <paramref name="start"/> lasting <paramref name="dur"/> seconds, pitch gliding
    /// exponentially from f0 to f1, with attack and exponential decay (time constant <paramref name="decay"/>).
    /// Optional vibrato (rate Hz, depth as a frequency ratio).
    /// </summary>
    public void Tone(float start, float dur, double f0, double f1, float amp, Wave w = Wave.Sine,
        float attack = 0.005f, float decay = 0.2f, float vibRate = 0, float vibDepth = 0, float release = 0.02f)
    {
        int s0 = (int)(start * Rate), n = (int)(dur * Rate);
        double phase = 0;
        for (int i = 0; i < n && s0 + i < Buffer.Length; i++)
        {
            if (s0 + i < 0) continue;
            double t = i / (double)Rate;
            double k = n > 1 ? i / (double)(n - 1) : 0;
            double f = f0 * Math.Pow(f1 / f0, k);
            if (vibRate > 0) f *= 1 + vibDepth * Math.Sin(2 * Math.PI * vibRate * t);
            phase += f / Rate;
            float env = Env(t, dur, attack, decay, release);
            Buffer[s0 + i] += Osc(w, phase) * env * amp;
        }
    }

    private static float Env(double t, float dur, float attack, float decay, float release)
    {
        double a = attack > 0 ? Math.Min(1, t / attack) : 1;
        double d = decay > 0 ? Math.Exp(-Math.Max(0, t - attack) / decay) : 1;
        double r = release > 0 ? Math.Clamp((dur - t) / release, 0, 1) : 1;
        return (float)(a * d * r);
    }

    /// <summary>A bell or chime: inharmonic sine partials with individual decays.</summary>
    public void Bell(float start, double f, float amp, float decay = 0.6f, float dur = -1)
    {
        if (dur < 0) dur = decay * 4;
        (double ratio, float gain, float dk)[] partials = [(1, 1f, 1f), (2.0, 0.45f, 0.6f), (2.76, 0.3f, 0.45f), (5.4, 0.12f, 0.25f)];
        foreach (var (ratio, gain, dk) in partials)
        {
            Tone(start, dur, f * ratio, f * ratio, amp * gain, Wave.Sine, 0.002f, decay * dk, 0, 0, 0.05f);
        }
    }

    /// <summary>
    /// Filtered noise burst: one-pole low-pass cutoff gliding from c0 to c1 Hz, optional high-pass
    /// at <paramref name="hp"/> Hz.
    /// </summary>
    public void NoiseBurst(float start, float dur, float amp, double c0, double c1, float attack = 0.003f, float decay = 0.1f, double hp = 0, float release = 0.02f)
    {
        int s0 = (int)(start * Rate), n = (int)(dur * Rate);
        double lp = 0, hpState = 0, prev = 0;
        for (int i = 0; i < n && s0 + i < Buffer.Length; i++)
        {
            double t = i / (double)Rate;
            double k = n > 1 ? i / (double)(n - 1) : 0;
            double cutoff = c0 * Math.Pow(c1 / c0, k);
            double a = 1 - Math.Exp(-2 * Math.PI * cutoff / Rate);
            double x = Noise();
            lp += a * (x - lp);
            double y = lp;
            if (hp > 0)
            {
                double ah = Math.Exp(-2 * Math.PI * hp / Rate);
                hpState = ah * (hpState + y - prev);
                prev = y;
                y = hpState;
            }
            if (s0 + i >= 0)
            {
                Buffer[s0 + i] += (float)(y * Env(t, dur, attack, decay, release) * amp);
            }
        }
    }

    /// <summary>Scales to the given peak (linear), then fades the first and last milliseconds.</summary>
    public float[] Finish(float peak = 0.79f, float fadeIn = 0.002f, float fadeOut = 0.015f)
    {
        float max = Buffer.Max(MathF.Abs);
        if (max > 0)
        {
            float g = peak / max;
            for (int i = 0; i < Buffer.Length; i++) Buffer[i] *= g;
        }
        int fi = (int)(fadeIn * Rate), fo = (int)(fadeOut * Rate);
        for (int i = 0; i < fi && i < Buffer.Length; i++) Buffer[i] *= i / (float)fi;
        for (int i = 0; i < fo && i < Buffer.Length; i++) Buffer[Buffer.Length - 1 - i] *= i / (float)fo;
        return Buffer;
    }

    public static double Note(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
