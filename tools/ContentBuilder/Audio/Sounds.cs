/*
 * Holds the recipes for the short sound effects as a table that AudioBuilder.Build walks. For each
 * entry it makes a new Synth of the given length, runs the recipe, then lets Synth.Finish scale
 * the result to the entry's peak. A recipe only adds layers to the synth's buffer, so its
 * amplitudes set the balance between layers and not the final loudness. Samples past the clip
 * length are dropped, so start plus duration should stay within Seconds. Coin and Brass are small
 * two-layer instruments that several recipes share.
 */
using static WhiskerHeights.ContentBuilder.Audio.Synth;

namespace WhiskerHeights.ContentBuilder.Audio;

/// <summary>The sound effects, one recipe per clip name. Peaks stay between -7 and -2 dBFS.</summary>
public static class Sounds
{
    /// <summary>
    /// Used both to size and fill the buffer and as the rate written to the WAV, so pitch and
    /// length agree: a 0.5 s clip is 22050 samples.
    /// </summary>
    public const int Rate = 44100;

    /// <summary>Clip name, length in seconds, peak level (linear) and the recipe.</summary>
    public static readonly (string Name, float Seconds, float Peak, Action<Synth> Make)[] All =
    [
        ("ButtonYes", 0.16f, 0.55f, s =>
        {
            s.Tone(0, 0.12f, 620, 980, 0.8f, Wave.Sine, 0.002f, 0.05f);
            s.Tone(0, 0.1f, 1240, 1960, 0.2f, Wave.Sine, 0.002f, 0.03f);
        }),
        ("ButtonNo", 0.16f, 0.5f, s =>
        {
            s.Tone(0, 0.13f, 560, 340, 0.8f, Wave.Sine, 0.002f, 0.06f);
            s.Tone(0, 0.1f, 1120, 680, 0.15f, Wave.Triangle, 0.002f, 0.03f);
        }),
        ("AdsFinish", 0.9f, 0.6f, s =>
        {
            int[] notes = [84, 88, 91, 96];
            // Each bell starts 0.09 s later and is 0.09 s shorter, so all four end together at 0.9
            // s; the last runs from 0.27 s for 0.63 s.
            for (int i = 0; i < notes.Length; i++) s.Bell(i * 0.09f, Note(notes[i]), 0.5f, 0.25f, 0.9f - i * 0.09f);
        }),
        ("Right", 0.6f, 0.6f, s =>
        {
            s.Bell(0, Note(76), 0.6f, 0.2f, 0.3f);
            s.Bell(0.1f, Note(81), 0.7f, 0.3f, 0.5f);
        }),
        ("Wrong", 0.45f, 0.5f, s =>
        {
            // This tone's default 0.02 s release runs from 0.16 to 0.18 s, just as the next tone
            // starts, so the two cross over without a gap.
            s.Tone(0, 0.18f, Note(55), Note(54), 0.6f, Wave.Triangle, 0.005f, 0.12f);
            s.Tone(0.16f, 0.28f, Note(52), Note(50), 0.6f, Wave.Triangle, 0.005f, 0.14f);
        }),
        ("Clear", 1.2f, 0.65f, s =>
        {
            int[] notes = [72, 76, 79, 84];
            for (int i = 0; i < notes.Length; i++) s.Bell(i * 0.1f, Note(notes[i]), 0.55f, 0.3f, 1.2f - i * 0.1f);
            // Equal start and end notes make the glide ratio 1, which holds the pitch steady under
            // the ringing bells.
            s.Tone(0.4f, 0.8f, Note(60), Note(60), 0.25f, Wave.Triangle, 0.02f, 0.4f);
        }),
        ("TimePass", 0.12f, 0.45f, s =>
        {
            s.Tone(0, 0.06f, 1800, 1500, 0.6f, Wave.Sine, 0.001f, 0.012f);
            s.NoiseBurst(0, 0.04f, 0.4f, 6000, 3000, 0.001f, 0.008f, 1500);
        }),
        ("Gacha_Start", 0.9f, 0.6f, s =>
        {
            // Seeding comes before the first burst because NoiseBurst draws from the synth's
            // running noise state. The nine bursts continue one sequence, so the ticks differ from
            // each other but repeat exactly on the next build.
            s.Seed(8);
            for (int i = 0; i < 9; i++)
            {
                float t = i * 0.07f;
                s.NoiseBurst(t, 0.04f, 0.7f, 5000, 2500, 0.001f, 0.01f, 1200);
                // The pitch range climbs 40 Hz per tick, from 900 to 1220 Hz at the start of the
                // tone. The last tick starts at 0.56 s and is over before the closing glide at 0.6
                // s.
                s.Tone(t, 0.035f, 900 + i * 40, 700 + i * 40, 0.3f, Wave.Triangle, 0.001f, 0.01f);
            }
            s.Tone(0.6f, 0.3f, Note(79), Note(84), 0.4f, Wave.Sine, 0.005f, 0.15f);
        }),
        ("Hit", 0.4f, 0.79f, s =>
        {
            s.Tone(0, 0.35f, 150, 48, 1f, Wave.Sine, 0.002f, 0.12f);
            s.NoiseBurst(0, 0.12f, 0.5f, 1800, 300, 0.001f, 0.04f);
            s.Tone(0, 0.12f, 420, 260, 0.35f, Wave.Triangle, 0.001f, 0.04f);
        }),
        ("ChangeCat", 0.3f, 0.55f, s =>
        {
            // The last two arguments are vibrato: 9 swings a second, each moving the gliding
            // frequency by up to 2 percent either way.
            s.Tone(0, 0.26f, 700, 1050, 0.6f, Wave.Sine, 0.01f, 0.2f, 9, 0.02f);
            s.Tone(0.12f, 0.16f, 1050, 820, 0.35f, Wave.Sine, 0.005f, 0.08f);
            s.Tone(0, 0.26f, 1400, 2100, 0.12f, Wave.Sine, 0.01f, 0.1f);
        }),
        ("UIFuse", 0.26f, 0.45f, s =>
        {
            s.Seed(3);
            // This is the only layer, so its amplitude of 1 cancels out when Finish scales to the
            // peak; the cutoff sweep and envelope shape the sound.
            s.NoiseBurst(0, 0.24f, 1f, 600, 6000, 0.06f, 0.12f, 300);
        }),
        ("Go", 0.3f, 0.6f, s =>
        {
            s.Tone(0, 0.12f, 200, 90, 0.7f, Wave.Sine, 0.002f, 0.05f);
            s.Tone(0.01f, 0.25f, Note(81), Note(81), 0.3f, Wave.Triangle, 0.003f, 0.08f);
            s.Tone(0.01f, 0.25f, Note(88), Note(88), 0.15f, Wave.Sine, 0.003f, 0.06f);
        }),
        ("Perfect", 0.7f, 0.7f, s =>
        {
            s.Bell(0, Note(84), 0.7f, 0.25f, 0.7f);
            s.Bell(0.05f, Note(91), 0.35f, 0.18f, 0.6f);
            s.Tone(0, 0.06f, 2600, 3400, 0.12f, Wave.Sine, 0.001f, 0.02f);
        }),
        ("GotItem", 0.9f, 0.65f, s =>
        {
            int[] notes = [79, 84, 88, 91];
            for (int i = 0; i < notes.Length; i++) s.Bell(i * 0.07f, Note(notes[i]), 0.5f, 0.22f, 0.9f - i * 0.07f);
            s.Tone(0.25f, 0.6f, Note(72), Note(72), 0.2f, Wave.Triangle, 0.02f, 0.3f);
        }),
        ("Reward", 1.0f, 0.65f, s =>
        {
            // The remainder cycles the pitch factor through 1, 1.06 and 1.12 twice. The last coin
            // starts at 0.45 s and ends at 0.75 s, under the bell.
            for (int i = 0; i < 6; i++) Coin(s, i * 0.09f, 1 + (i % 3) * 0.06f, 0.5f);
            s.Bell(0.55f, Note(88), 0.4f, 0.3f, 0.45f);
        }),
        ("Rate", 0.7f, 0.55f, s =>
        {
            s.Bell(0, Note(84), 0.5f, 0.25f, 0.5f);
            s.Bell(0.14f, Note(91), 0.5f, 0.3f, 0.55f);
        }),
        ("Game", 0.8f, 0.65f, s =>
        {
            s.Seed(5);
            s.NoiseBurst(0, 0.35f, 0.5f, 500, 5000, 0.15f, 0.2f, 300);
            s.Tone(0.1f, 0.3f, Note(67), Note(79), 0.35f, Wave.Triangle, 0.01f, 0.2f);
            s.Bell(0.35f, Note(84), 0.6f, 0.3f, 0.45f);
        }),
        ("BestLine", 1.0f, 0.65f, s =>
        {
            int[] notes = [72, 76, 79];
            // Notes last 0.16 s but start 0.11 s apart, so each 0.05 s release overlaps the next
            // attack. The long note at 0.33 s keeps the same step.
            for (int i = 0; i < 3; i++) Brass(s, i * 0.11f, Note(notes[i]), 0.16f, 0.5f);
            Brass(s, 0.33f, Note(84), 0.6f, 0.6f);
            s.Bell(0.33f, Note(96), 0.2f, 0.3f, 0.6f);
        }),
        ("Jump", 0.24f, 0.6f, s =>
        {
            s.Seed(9);
            s.Tone(0, 0.18f, 320, 760, 0.6f, Wave.Sine, 0.004f, 0.08f);
            s.NoiseBurst(0, 0.2f, 0.4f, 900, 4500, 0.03f, 0.08f, 500);
        }),
        ("MoneyBag", 0.9f, 0.7f, s =>
        {
            s.Seed(21);
            // Odd coins are delayed by 0.015 s, so gaps alternate between 0.075 and 0.045 s. The
            // remainders run 0, 2, 4, 1, 3, 0, 2, 4, giving pitch factors from 0.9 to 1.1 in a
            // scattered but repeatable order.
            for (int i = 0; i < 8; i++) Coin(s, i * 0.06f + (i % 2) * 0.015f, 0.9f + (i * 37 % 5) * 0.05f, 0.45f);
            s.NoiseBurst(0, 0.5f, 0.15f, 8000, 6000, 0.01f, 0.2f, 3000);
        }),
        ("Umbrella", 0.45f, 0.6f, s =>
        {
            s.Seed(13);
            s.NoiseBurst(0, 0.2f, 0.8f, 2500, 400, 0.002f, 0.05f, 150);
            s.Tone(0, 0.1f, 300, 700, 0.4f, Wave.Sine, 0.002f, 0.04f);
            s.Tone(0.08f, 0.35f, Note(79), Note(79), 0.2f, Wave.Sine, 0.01f, 0.12f, 6, 0.01f);
        }),
        ("RocketFly", 1.4f, 0.7f, s =>
        {
            s.Seed(17);
            s.NoiseBurst(0, 1.4f, 1f, 300, 1600, 0.08f, 1.2f, 60, 0.3f);
            // The two zeros switch vibrato off and are there to reach the release argument; 0.3 s
            // fades this layer together with the noise from 1.1 s on.
            s.Tone(0, 1.4f, 70, 140, 0.5f, Wave.Saw, 0.08f, 1.0f, 0, 0, 0.3f);
            s.Tone(0.05f, 1.2f, 300, 900, 0.12f, Wave.Sine, 0.1f, 0.8f, 0, 0, 0.3f);
        }),
        ("Unstable", 0.5f, 0.6f, s =>
        {
            // A depth of 0.18 swings 330 Hz between about 271 and 389 Hz. The layer below has the
            // same rate, depth and start, so both wobble in step.
            s.Tone(0, 0.45f, 330, 250, 0.7f, Wave.Sine, 0.004f, 0.2f, 13, 0.18f);
            s.Tone(0, 0.3f, 660, 500, 0.15f, Wave.Triangle, 0.004f, 0.1f, 13, 0.18f);
        }),
        ("PopClick", 0.12f, 0.55f, s =>
        {
            s.Tone(0, 0.07f, 380, 1300, 0.8f, Wave.Sine, 0.001f, 0.03f);
            s.NoiseBurst(0, 0.02f, 0.2f, 5000, 3000, 0.001f, 0.005f, 1000);
        }),
        ("GachaOpen", 0.7f, 0.65f, s =>
        {
            s.Seed(23);
            s.Tone(0, 0.09f, 260, 900, 0.8f, Wave.Sine, 0.001f, 0.04f);
            s.NoiseBurst(0, 0.06f, 0.4f, 4000, 1500, 0.001f, 0.02f, 500);
            for (int i = 0; i < 6; i++) s.Bell(0.08f + i * 0.05f, Note(88 + i * 2), 0.18f, 0.1f, 0.3f);
        }),
        ("Gacha_Get", 1.4f, 0.7f, s =>
        {
            int[] notes = [72, 76, 79, 84];
            for (int i = 0; i < notes.Length; i++) Brass(s, i * 0.1f, Note(notes[i]), 0.14f, 0.45f);
            // The four chord notes sound at once and add up in the buffer, hence the lower
            // amplitude per note. The chord enters at 0.42 s, while the last arpeggio note is
            // still fading out until 0.44 s.
            foreach (int n in new[] { 72, 76, 79, 84 }) Brass(s, 0.42f, Note(n), 0.9f, 0.28f);
            for (int i = 0; i < 5; i++) s.Bell(0.45f + i * 0.08f, Note(96 + (i % 3) * 3), 0.15f, 0.15f, 0.5f);
        }),
        ("Gacha_Show", 0.8f, 0.55f, s =>
        {
            // Notes rise in whole tones from 79 to 97, and the shrinking durations make every bell
            // end at 0.8 s.
            for (int i = 0; i < 10; i++) s.Bell(i * 0.045f, Note(79 + i * 2), 0.22f, 0.12f, 0.8f - i * 0.045f);
        }),
        ("Shine", 0.5f, 0.5f, s =>
        {
            s.Tone(0, 0.4f, 2400, 3600, 0.4f, Wave.Sine, 0.005f, 0.1f, 30, 0.02f);
            s.Bell(0.05f, Note(100), 0.3f, 0.12f, 0.4f);
        }),
        ("RocketStart", 0.8f, 0.65f, s =>
        {
            s.Seed(29);
            for (int i = 0; i < 5; i++) s.NoiseBurst(i * 0.08f, 0.06f, 0.6f, 1500, 500, 0.002f, 0.02f, 100);
            // Starts at 0.35 s, before the last of the five short bursts ends at 0.38 s, so the
            // sputter runs into the long swell without silence.
            s.NoiseBurst(0.35f, 0.45f, 0.8f, 300, 2500, 0.05f, 0.3f, 80, 0.1f);
            s.Tone(0.2f, 0.6f, 110, 330, 0.4f, Wave.Triangle, 0.05f, 0.4f, 0, 0, 0.1f);
        }),
    ];

    /// <summary>
    /// A short square-wave note followed 0.05 s later by a higher sine that rings on. Pitch
    /// multiplies both frequencies, which keeps the interval between them; the whole coin takes 0.3
    /// s from t.
    /// </summary>
    private static void Coin(Synth s, float t, float pitch, float amp)
    {
        s.Tone(t, 0.09f, 1975 * pitch, 1975 * pitch, amp * 0.7f, Wave.Square, 0.001f, 0.03f);
        s.Tone(t + 0.05f, 0.25f, 2637 * pitch, 2637 * pitch, amp, Wave.Sine, 0.001f, 0.09f);
    }

    /// <summary>
    /// A saw layer with slight vibrato plus a quiet sine an octave up. The decay constant scales
    /// with the duration, 0.24 s for a 0.16 s note, so short and long notes alike keep over half
    /// their level until the 0.05 s release.
    /// </summary>
    private static void Brass(Synth s, float t, double f, float dur, float amp)
    {
        s.Tone(t, dur, f, f, amp, Wave.Saw, 0.02f, dur * 1.5f, 5, 0.004f, 0.05f);
        s.Tone(t, dur, f * 2, f * 2, amp * 0.2f, Wave.Sine, 0.02f, dur, 0, 0, 0.05f);
    }
}
