using static WhiskerHeights.ContentBuilder.Audio.Synth;

namespace WhiskerHeights.ContentBuilder.Audio;

/// <summary>
/// The background music: a cosy lo-fi loop in F major at 84 BPM, 24 bars (about 69 s).
/// Electric piano chords, round bass, brushed drums and a music-box tune. Note tails that run past
/// the end are folded back onto the start so the loop joins without a seam.
/// </summary>
public static class Music
{
    public const int Rate = 44100;

    // Peak level of the mastered loop (linear, about -14 dBFS). The landing and hit sounds measure about
    // -18 LUFS; at this level the loop measures about -26 LUFS, so it sits under them instead of over them.
    private const float MixLevel = 0.2f;
    private const double Bpm = 84;
    private const int Bars = 24;
    private static readonly double Beat = 60 / Bpm;
    public static double LoopSeconds => Bars * 4 * Beat;

    // Fmaj7, Dm7, Bbmaj7, C7 voiced around middle C.
    private static readonly int[][] Chords =
    [
        [53, 57, 60, 64],
        [50, 57, 60, 65],
        [46, 53, 57, 62],
        [48, 55, 58, 64],
    ];
    private static readonly int[] Roots = [41, 38, 46, 36];

    // (bar, beat, length in beats, midi) of the eight-bar tune.
    private static readonly (int Bar, double At, double Len, int Note)[] Tune =
    [
        (0, 0, 1, 81), (0, 1.5, 0.5, 84), (0, 2, 1, 81), (0, 3, 1, 79),
        (1, 0, 1.5, 77), (1, 1.5, 0.5, 81), (1, 2, 1.5, 86),
        (2, 0, 1, 86), (2, 1, 1, 84), (2, 2, 1.5, 81), (2, 3.5, 0.5, 77),
        (3, 0, 2.5, 79), (3, 3, 1, 76),
        (4, 0, 1, 81), (4, 1.5, 0.5, 84), (4, 2, 1, 89), (4, 3, 1, 88),
        (5, 0, 1.5, 86), (5, 1.5, 0.5, 84), (5, 2, 2, 81),
        (6, 0, 1, 79), (6, 1, 0.5, 81), (6, 1.5, 0.5, 82), (6, 2, 1, 81), (6, 3, 1, 77),
        (7, 0, 3, 79),
    ];

    /// <summary>Renders the loop as interleaved stereo samples.</summary>
    public static float[] Render()
    {
        double loop = LoopSeconds;
        float total = (float)loop + 4f;
        var keys = new Synth(Rate, total);
        var keys2 = new Synth(Rate, total);
        var bass = new Synth(Rate, total);
        var drums = new Synth(Rate, total);
        var hats = new Synth(Rate, total);
        var lead = new Synth(Rate, total);
        var bells = new Synth(Rate, total);
        drums.Seed(77);
        hats.Seed(99);

        for (int bar = 0; bar < Bars; bar++)
        {
            int ci = bar % 4;
            double t0 = bar * 4 * Beat;
            var chord = Chords[ci];
            // Comping: long chord on 1, a pushed stab on the swung "and" of 2, a soft touch on 4.
            foreach (var (at, len, vel) in new[] { (0.0, 2.0, 0.9f), (1.0 + Swing, 1.3, 0.55f), (3.0, 0.9, 0.45f) })
            {
                for (int n = 0; n < chord.Length; n++)
                {
                    float humanize = n * 0.012f;
                    EPiano(keys, (float)(t0 + at * Beat) + humanize, Note(chord[n]), 0.16f * vel, (float)(len * Beat + 0.6));
                    EPiano(keys2, (float)(t0 + at * Beat) + humanize + 0.004f, Note(chord[n]) * 1.003, 0.08f * vel, (float)(len * Beat + 0.6));
                }
            }
            // Bass: root on 1, fifth on 3, a walking note into the next bar.
            int root = Roots[ci], next = Roots[(ci + 1) % 4];
            BassNote(bass, (float)t0, Note(root), 0.55f, (float)(1.8 * Beat));
            BassNote(bass, (float)(t0 + 2 * Beat), Note(root + 7), 0.45f, (float)(1.2 * Beat));
            BassNote(bass, (float)(t0 + (3 + Swing) * Beat), Note(next + (next > root ? -1 : 1)), 0.35f, (float)(0.5 * Beat));

            bool drumsOn = bar >= 2;
            if (drumsOn)
            {
                Kick(drums, (float)t0, 0.8f);
                Kick(drums, (float)(t0 + (2 + Swing) * Beat), 0.5f);
                Snare(drums, (float)(t0 + Beat), 0.22f);
                Snare(drums, (float)(t0 + 3 * Beat), 0.25f);
                for (int e = 0; e < 8; e++)
                {
                    double at = e / 2 + (e % 2 == 1 ? Swing : 0);
                    hats.NoiseBurst((float)(t0 + at * Beat), 0.05f, e % 2 == 0 ? 0.09f : 0.055f, 8000, 6000, 0.001f, 0.016f, 5000);
                }
            }
            else if (bar == 1)
            {
                hats.NoiseBurst((float)(t0 + 3.5 * Beat), 0.5f, 0.1f, 3000, 9000, 0.3f, 0.3f, 2000);
            }
        }

        // The tune: music box in bars 8-15, a softer flute an octave down in bars 16-23.
        foreach (var (bar, at, len, note) in Tune)
        {
            float t = (float)((8 + bar) * 4 * Beat + at * Beat);
            lead.Bell(t, Note(note), 0.22f, 0.35f, (float)(len * Beat + 1.2));
            float t2 = (float)((16 + bar) * 4 * Beat + at * Beat);
            lead.Tone(t2, (float)(len * Beat + 0.25), Note(note - 12), Note(note - 12), 0.2f, Wave.Sine, 0.06f, (float)(len * Beat * 1.4 + 0.3), 5, 0.006f, 0.25f);
            lead.Tone(t2, (float)(len * Beat + 0.25), Note(note), Note(note), 0.03f, Wave.Sine, 0.06f, (float)(len * Beat), 5, 0.006f, 0.25f);
        }
        // Gentle bell arpeggios over the last eight bars.
        for (int bar = 16; bar < Bars; bar++)
        {
            var chord = Chords[bar % 4];
            for (int i = 0; i < 4; i++)
            {
                float t = (float)((bar * 4 + i + 0.5 + Swing) * Beat);
                bells.Bell(t, Note(chord[(i + 1) % 4] + 24), 0.05f, 0.25f, 1.2f);
            }
        }

        return Mix(loop, keys, keys2, bass, drums, hats, lead, bells);
    }

    private const double Swing = 0.5 + 1.0 / 6 - 0.5;

    private static float[] Mix(double loop, Synth keys, Synth keys2, Synth bass, Synth drums, Synth hats, Synth lead, Synth bells)
    {
        int n = keys.Buffer.Length;
        var left = new float[n];
        var right = new float[n];
        for (int i = 0; i < n; i++)
        {
            float k = keys.Buffer[i], k2 = keys2.Buffer[i];
            left[i] = k * 0.9f + k2 * 0.4f + bass.Buffer[i] + drums.Buffer[i] + hats.Buffer[i] * 0.6f + lead.Buffer[i] * 0.85f + bells.Buffer[i] * 1.1f;
            right[i] = k * 0.6f + k2 * 0.9f + bass.Buffer[i] + drums.Buffer[i] * 0.95f + hats.Buffer[i] + lead.Buffer[i] * 0.95f + bells.Buffer[i] * 0.7f;
        }
        // A soft stereo echo for room.
        int d1 = (int)(0.75 * Beat * Rate), d2 = (int)(1.0 * Beat * Rate);
        double lpL = 0, lpR = 0;
        for (int i = 0; i < n; i++)
        {
            float eL = i >= d1 ? right[i - d1] : 0, eR = i >= d2 ? left[i - d2] : 0;
            lpL += 0.25 * (eL - lpL);
            lpR += 0.25 * (eR - lpR);
            left[i] += (float)lpL * 0.22f;
            right[i] += (float)lpR * 0.22f;
        }
        // Fold what rings past the loop end back onto its start.
        int len = (int)Math.Round(loop * Rate);
        for (int i = len; i < n; i++)
        {
            left[i - len] += left[i];
            right[i - len] += right[i];
        }
        // Warmth: gentle low-pass, soft saturation, then level to -2 dBFS.
        double fL = 0, fR = 0;
        const double a = 0.55;
        // Two passes so the filter state is settled across the loop point.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < len; i++)
            {
                fL += a * (left[i] - fL);
                fR += a * (right[i] - fR);
                if (pass == 1)
                {
                    left[i] = (float)fL;
                    right[i] = (float)fR;
                }
            }
        }
        float peak = 0;
        for (int i = 0; i < len; i++)
        {
            left[i] = MathF.Tanh(left[i] * 0.9f);
            right[i] = MathF.Tanh(right[i] * 0.9f);
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        }
        float g = peak > 0 ? MixLevel / peak : 1;
        // MP3 players may add a few milliseconds of silence at the join; a 15 ms fade at each end turns
        // that into a soft breath instead of a click.
        int fade = (int)(0.015 * Rate);
        for (int i = 0; i < fade; i++)
        {
            float k = i / (float)fade;
            left[i] *= k;
            right[i] *= k;
            left[len - 1 - i] *= k;
            right[len - 1 - i] *= k;
        }
        var outBuf = new float[len * 2];
        for (int i = 0; i < len; i++)
        {
            outBuf[2 * i] = left[i] * g;
            outBuf[2 * i + 1] = right[i] * g;
        }
        return outBuf;
    }

    /// <summary>A soft FM electric piano note with a bell-like attack and slow tremolo.</summary>
    private static void EPiano(Synth s, float start, double f, float amp, float dur)
    {
        int s0 = (int)(start * Rate), n = (int)(dur * Rate);
        var buf = s.Buffer;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            double t = i / (double)Rate;
            double index = 0.3 + 1.4 * Math.Exp(-t / 0.25);
            double mod = Math.Sin(2 * Math.PI * f * t) * index;
            double env = Math.Min(1, t / 0.006) * Math.Exp(-t / 0.9) * Math.Clamp((dur - t) / 0.25, 0, 1);
            double trem = 1 + 0.08 * Math.Sin(2 * Math.PI * 4.5 * t);
            buf[s0 + i] += (float)(Math.Sin(2 * Math.PI * f * t + mod) * env * trem * amp);
        }
    }

    private static void BassNote(Synth s, float start, double f, float amp, float dur)
    {
        s.Tone(start, dur, f, f, amp, Wave.Sine, 0.012f, 0.7f, 0, 0, 0.06f);
        s.Tone(start, dur, f * 2, f * 2, amp * 0.18f, Wave.Triangle, 0.012f, 0.25f, 0, 0, 0.06f);
    }

    private static void Kick(Synth s, float t, float amp)
    {
        s.Tone(t, 0.35f, 110, 45, amp, Wave.Sine, 0.002f, 0.13f);
    }

    private static void Snare(Synth s, float t, float amp)
    {
        s.NoiseBurst(t, 0.25f, amp, 3500, 1800, 0.002f, 0.07f, 500);
        s.Tone(t, 0.08f, 200, 160, amp * 0.5f, Wave.Triangle, 0.001f, 0.03f);
    }
}
