using System.Diagnostics;

namespace WhiskerHeights.App.Tests;

/// <summary>
/// One virtual X server for the window tests, started on a free display number and stopped at the end. When the
/// Xvfb binary is missing, <see cref="Display"/> is null and the window tests are skipped.
/// </summary>
public sealed class Xvfb : IDisposable
{
    private readonly Process? process;

    public Xvfb()
    {
        string? exe = FindExecutable();
        if (exe == null) return;
        for (int n = 90; n < 140; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var psi = new ProcessStartInfo(exe)
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            var p = Process.Start(psi)!;
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var until = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < until && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                p.WaitForExit(50);
            }
            if (p.HasExited || !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                if (!p.HasExited) p.Kill();
                p.Dispose();
                continue;
            }
            process = p;
            Display = $":{n}";
            return;
        }
    }

    /// <summary>The DISPLAY value of the running server, or null when none could be started.</summary>
    public string? Display { get; }

    public static string? FindExecutable()
    {
        string path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            string candidate = Path.Combine(dir, "Xvfb");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        if (process == null) return;
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
    }
}
