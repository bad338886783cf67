using System.Diagnostics;

namespace WhiskerHeights.Bench;

/// <summary>Runs a program that opens a window, under a private X server when there is no display, and returns what it printed.</summary>
internal static class WindowProcess
{
    /// <summary>
    /// The standard output of <paramref name="command"/>, or null when it could not start or ran past
    /// <paramref name="timeout"/> (then it is stopped, with its X server).
    /// </summary>
    public static string? Run(IReadOnlyList<string> command, IReadOnlyDictionary<string, string>? environment, TimeSpan timeout)
    {
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var psi = new ProcessStartInfo(hasDisplay ? command[0] : "xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (!hasDisplay)
        {
            psi.ArgumentList.Add("-a");
            psi.ArgumentList.Add("-s");
            psi.ArgumentList.Add("-screen 0 1280x1024x24");
            psi.ArgumentList.Add(command[0]);
        }
        for (int i = 1; i < command.Count; i++) psi.ArgumentList.Add(command[i]);
        if (environment != null)
        {
            foreach (var kv in environment) psi.Environment[kv.Key] = kv.Value;
        }
        try
        {
            using var p = Process.Start(psi)!;
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(timeout))
            {
                Console.Error.WriteLine($"{command[0]} ran longer than {timeout.TotalSeconds:0} s and was stopped.");
                p.Kill(entireProcessTree: true);
                p.WaitForExit();
                return null;
            }
            p.WaitForExit();
#pragma warning disable RS0030 // The program has exited, so the reads of its two streams are at their ends; the bench has no game thread to block.
            string err = stderr.GetAwaiter().GetResult();
#pragma warning restore RS0030
            if (p.ExitCode != 0) Console.Error.WriteLine($"{string.Join(' ', command)} exited with {p.ExitCode}: {err.Trim()}");
#pragma warning disable RS0030 // As above: the program has exited and its output is read to its end.
            return stdout.GetAwaiter().GetResult();
#pragma warning restore RS0030
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            Console.Error.WriteLine($"cannot start {psi.FileName}: {ex.Message}");
            return null;
        }
    }

    /// <summary>The text after <paramref name="prefix"/> on the first output line that starts with it.</summary>
    public static string? Line(string? output, string prefix)
    {
        if (output == null) return null;
        foreach (var line in output.Split('\n'))
        {
            if (line.StartsWith(prefix, StringComparison.Ordinal)) return line[prefix.Length..].TrimEnd('\r');
        }
        return null;
    }
}
