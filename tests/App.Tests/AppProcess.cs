/*
 * Starts the built app through the dotnet host as a child process and gives a test its exit code
 * and both output streams. DllPath is looked up once, when the type is initialised, and Run passes
 * it on to RunDll. RunDll can also take another dll, such as the copy that CopyAppWithoutContent
 * returns. It blocks until the child exits, or kills it at the time limit and throws.
 */
using System.Diagnostics;
using System.Text;

namespace WhiskerHeights.App.Tests;

/// <summary>Runs the built <c>whisker-heights.dll</c> as a real process and collects its output and exit code.</summary>
public static class AppProcess
{
    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    /// <summary>The built executable: the App's own bin folder of the same configuration first, else this test's output.</summary>
    public static string DllPath { get; } = FindDll();

    private static string FindDll()
    {
        string here = AppContext.BaseDirectory;
        // tests/App.Tests/bin/<Configuration>/<tfm>/
        var tfmDir = new DirectoryInfo(here.TrimEnd(Path.DirectorySeparatorChar));
        string tfm = tfmDir.Name;
        string config = tfmDir.Parent?.Name ?? "Debug";
        // Five parents up from the framework folder: configuration, bin, App.Tests, tests,
        // repository root. A shallower location gives null here, and the search goes on beside the
        // test itself.
        var repo = tfmDir.Parent?.Parent?.Parent?.Parent?.Parent;
        if (repo != null)
        {
            // Reusing the test's own configuration and framework names makes a Release test run
            // start the Release app.
            string appBin = Path.Combine(repo.FullName, "src", "App", "bin", config, tfm, "whisker-heights.dll");
            if (File.Exists(appBin)) return appBin;
        }
        string local = Path.Combine(here, "whisker-heights.dll");
        if (File.Exists(local)) return local;
        throw new FileNotFoundException("whisker-heights.dll was not found; build src/App first.", local);
    }

    public static Result Run(IEnumerable<string> args, string? display = null, int timeoutSeconds = 120,
        IReadOnlyDictionary<string, string>? environment = null) =>
        RunDll(DllPath, args, display, timeoutSeconds, environment);

    /// <summary>
    /// Copies the built app (without its content) into <paramref name="folder"/>, so a test can give it its own
    /// content; returns the copied dll.
    /// </summary>
    public static string CopyAppWithoutContent(string folder)
    {
        string from = Path.GetDirectoryName(DllPath)!;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(from, file);
            // The separator belongs to the prefix, so a file at the top whose name merely begins
            // with "content" is still copied.
            if (rel.StartsWith("content" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            string to = Path.Combine(folder, rel);
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            // Copy refuses to overwrite, so the target folder must not already hold these files.
            File.Copy(file, to);
        }
        return Path.Combine(folder, Path.GetFileName(DllPath));
    }

    public static Result RunDll(string dll, IEnumerable<string> args, string? display = null, int timeoutSeconds = 120,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // The child inherits the test process's environment, so DISPLAY has to be removed for a
        // run that was given no display.
        if (display != null) psi.Environment["DISPLAY"] = display;
        else psi.Environment.Remove("DISPLAY");
        // Keep a run from writing into the developer's real data folder when a test forgets --data-dir.
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "wh-tests-xdg");
        // Applied last, so a caller's entries win over the DISPLAY and XDG_DATA_HOME set above.
        if (environment != null)
        {
            foreach (var kv in environment) psi.Environment[kv.Key] = kv.Value;
        }

        using var p = new Process { StartInfo = psi };
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        // These handlers run on other threads, hence the lock. A null Data marks the end of the
        // stream.
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (stdout) stdout.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
        p.Start();
        // Both pipes are drained while the child runs; a child that fills an unread pipe would
        // block and never exit.
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            throw new TimeoutException($"whisker-heights {string.Join(' ', args)} did not finish in {timeoutSeconds} s.\n{stderr}");
        }
        // The call without a time limit also waits until both streams have reached their end, so
        // the result holds the complete output.
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.ToString(), stderr.ToString());
    }
}
