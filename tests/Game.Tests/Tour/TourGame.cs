using System.Numerics;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Content.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Tests.Content;
using WhiskerHeights.Game.Tests.Harness;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Tour;

/// <summary>
/// The real game, headless, in one language, driven screen by screen. <see cref="Inspect"/> checks the screen on
/// show: the texts of the last frame against their fonts, the log lines written since the last look, and the text
/// keys of the localized labels that exist now.
/// </summary>
public sealed class TourGame : IDisposable
{
    private int logChecked;

    private TourGame(GameHostHarness host, eLanguage language)
    {
        Host = host;
        Language = language;
    }

    public GameHostHarness Host { get; }

    public eLanguage Language { get; }

    /// <summary>Screens looked at, in order.</summary>
    public List<string> Visited { get; } = new();

    /// <summary>Screens left out because the game has no template for them yet, with the reason.</summary>
    public List<string> Skipped { get; } = new();

    /// <summary>Error lines, exceptions and missing pictures, prefixed with the screen.</summary>
    public List<string> Problems { get; } = new();

    /// <summary>Drawn texts with characters their font lacks, prefixed with the screen.</summary>
    public List<string> FontProblems { get; } = new();

    /// <summary>Text keys of every localized label met on the way.</summary>
    public SortedSet<string> Keys { get; } = new(StringComparer.Ordinal);

    public static StageManager Stage => GameSystem.StageMgr;

    /// <summary>Starts the game in <paramref name="language"/> and waits for the main menu.</summary>
    public static TourGame Start(eLanguage language, int seed = 1)
    {
        MissingSpriteReports.Forget();
        var host = new GameHostHarness(new GameOptions { Seed = seed, Language = language.ToString() }).Start();
        var tour = new TourGame(host, language);
        host.RunFrames(1);
        tour.Inspect("loading screen", 0);
        host.WaitUntil(() => host.Session.Failure != null
            || (GameSystem.Exists && GameSystem.Instance.IsInitialEnded && Stage.IsNow(eStageState.MainUI)), 900, "the main menu");
        Assert.True(host.Session.Failure == null, $"content failure: {host.Session.Failure?.Message}");
        host.RunFrames(2);
        return tour;
    }

    /// <summary>Lets the screen settle for a few frames, then checks what it draws and logs.</summary>
    public void Inspect(string screen, int settleFrames = 3)
    {
        Host.RunFrames(settleFrames);
        Visited.Add(screen);
        foreach (var p in DrawnTextChecks.Problems(Host.Renderer.Last, WhereIs)) FontProblems.Add($"{screen}: {p}");
        var lines = Host.LogCapture.Lines;
        foreach (var f in LogChecks.Faults(lines, logChecked)) Problems.Add($"{screen}: {f}");
        logChecked = lines.Count;
        CollectKeys();
    }

    /// <summary>" (at path, ...)" for the UI texts that show <paramref name="text"/> now, or "" when none does.</summary>
    private string WhereIs(string text)
    {
        var paths = new List<string>();
        foreach (var scene in new[] { Host.World.Scenes.PersistentScene, Host.World.Scenes.ActiveScene })
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                foreach (var t in root.GetComponentsInChildren<Text>(true))
                {
                    if (t.Value == text) paths.Add(t.GameObject.Path);
                }
            }
        }
        return paths.Count == 0 ? "" : $" (at {string.Join(", ", paths)})";
    }

    private void CollectKeys()
    {
        foreach (var scene in new[] { Host.World.Scenes.PersistentScene, Host.World.Scenes.ActiveScene })
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                foreach (var c in root.GetComponentsInChildren<TMProUILocaliztion>(true)) Keys.Add(c.LocalizationID);
                foreach (var c in root.GetComponentsInChildren<TMProLocaliztion>(true)) Keys.Add(c.LocalizationID);
                foreach (var c in root.GetComponentsInChildren<TextLocalization>(true)) Keys.Add(c.LocalizationID);
            }
        }
        Keys.Remove("");
    }

    /// <summary>True when the game registers a template for the popup; otherwise records the skip.</summary>
    public bool HasPopup(eUI ui)
    {
        if (Host.Assets.Exists<ObjectTemplate>(UiContent.Address(ui))) return true;
        Skipped.Add($"{ui}: no popup template at {UiContent.Address(ui)} yet");
        return false;
    }

    /// <summary>Clicks the middle of a UI object on screen, as the player would.</summary>
    public void Click(Component? target, string what)
    {
        if (target == null || target.IsDestroyed)
            throw new Xunit.Sdk.XunitException($"{what}: the object is missing");
        if (target.Transform is not RectTransform rect)
            throw new Xunit.Sdk.XunitException($"{what}: {target.GameObject.Path} is not a UI object");
        var r = rect.GetScreenRect();
        Host.TapAt(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
    }

    /// <summary>
    /// Taps when the incoming platform will be near the middle at landing (a landing rather than a hit);
    /// true when it tapped.
    /// </summary>
    public bool TapForLanding(float tolerance = 0.3f)
    {
        if (!PlayQuery.CanJump || PlayQuery.IncomingPlatform == null
            || MathF.Abs(PlayQuery.IncomingXAfter(PlayQuery.LandDelay)) > tolerance) return false;
        Host.PressKey(Key.Space);
        return true;
    }

    public void Back() => Host.PressKey(Key.Escape);

    /// <summary>Runs frames until <paramref name="condition"/> holds, failing the tour with <paramref name="what"/>.</summary>
    public void WaitFor(Func<bool> condition, string what, int maxFrames = 600) => Host.WaitUntil(condition, maxFrames, what);

    public void Dispose() => Host.Dispose();
}
