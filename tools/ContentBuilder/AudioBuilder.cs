/*
 * Renders the game's audio in three steps: one WAV per sound effect, one WAV per loop, and the
 * music, which goes through a temporary WAV into the lame encoder. Run starts an external tool,
 * waits for it and turns failure into a BuildException, which Program reports with exit code 3.
 * Png uses Run as well, for pngquant.
 */
using System.Diagnostics;
using WhiskerHeights.ContentBuilder.Audio;

namespace WhiskerHeights.ContentBuilder;

/// <summary>Synthesizes the sound effects and looping layers (WAV, mono 16-bit 44100 Hz) and the music loop (MP3 via lame).</summary>
public static class AudioBuilder
{
    public static void Build(BuildOptions o)
    {
        Console.WriteLine("audio:");
        var soundDir = Path.Combine(o.ContentDir, "Music", "Sound");
        foreach (var (name, seconds, peak, make) in Sounds.All)
        {
            // A new Synth per clip starts with a silent buffer and the same noise state, so no
            // clip depends on the ones before it. Finish must follow the recipe, since it scales
            // by the loudest sample.
            var s = new Synth(Sounds.Rate, seconds);
            make(s);
            Wav.Write(Path.Combine(soundDir, name + ".wav"), s.Finish(peak), Sounds.Rate);
        }
        Console.WriteLine($"  {Sounds.All.Length} sound effects");

        var loopDir = Path.Combine(o.ContentDir, "Music", "Loop");
        Directory.CreateDirectory(loopDir);
        foreach (var (name, seconds, peak, make) in Loops.All)
        {
            Wav.Write(Path.Combine(loopDir, name + ".wav"), Loops.Render(seconds, peak, make), Loops.Rate);
        }
        Console.WriteLine($"  {Loops.All.Length} loops");

        var bgmDir = Path.Combine(o.ContentDir, "Music", "BGM");
        Directory.CreateDirectory(bgmDir);
        var tmp = Path.Combine(Path.GetTempPath(), "whisker-bgm.wav");
        Wav.Write(tmp, Music.Render(), Music.Rate, 2);
        var mp3 = Path.Combine(bgmDir, "BGM.mp3");
        Run("lame", ["--quiet", "-b", "128", "--cbr", "--resample", "44.1", "-m", "j", "-q", "2", "--noreplaygain", tmp, mp3], "install the Debian package lame");
        // Run returns only after lame has exited, so the input is no longer being read here.
        File.Delete(tmp);
        Console.WriteLine($"  BGM.mp3 ({Music.LoopSeconds:0.0} s loop)");
    }

    public static void Run(string tool, string[] args, string hint, bool echo = false)
    {
        var psi = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args)
        {
            // Passing arguments one by one keeps a path with spaces as a single argument without
            // manual quoting.
            psi.ArgumentList.Add(a);
        }
        Process p;
        try
        {
            p = Process.Start(psi) ?? throw new BuildException($"cannot start {tool} ({hint})");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown, for example, when the executable is not found; the hint tells the user what
            // to install.
            throw new BuildException($"cannot start {tool} ({hint})");
        }
        using (p)
        {
            // Both pipes must be drained at once: if stderr were read only after stdout, a tool
            // filling the stderr pipe would block and stdout would never end.
            var errTask = p.StandardError.ReadToEndAsync();
            var outText = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
#pragma warning disable RS0030 // The encoder has exited, so its error stream is at its end; the builder has no game thread to block.
            var err = errTask.GetAwaiter().GetResult();
#pragma warning restore RS0030
            if (echo && outText.Length > 0)
            {
                Console.Write(outText);
            }
            if (p.ExitCode != 0)
            {
                throw new BuildException($"{tool} failed ({p.ExitCode}): {err}{outText}");
            }
        }
    }
}
