using WhiskerHeights.Device;
using WhiskerHeights.Device.Ads;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.UI;
using WhiskerHeights.Raylib;
using WhiskerHeights.Raylib.Window;

namespace WhiskerHeights.Bench;

/// <summary>
/// Walks every screen of the game in a real window and writes a PNG of each, for people to look at:
/// <c>WhiskerHeights.Bench tour DIR [EN|ZH_TW|ZH_CH|JP] [WIDTHxHEIGHT]</c> (under a display or xvfb-run; 540x960 by
/// default, other sizes add the size to the file names).
/// </summary>
internal sealed partial class ScreenTour
{
    private readonly World world;
    private readonly DesktopBackend backend;
    private readonly string dir;
    private readonly string lang;
    private readonly string prefix;
    private string? pendingShot;

    private ScreenTour(string dir, string lang, int width, int height, int seed)
    {
        this.dir = dir;
        this.lang = lang;
        prefix = width == 540 && height == 960 ? lang : $"{lang}-{width}x{height}";
        Directory.CreateDirectory(dir);
        world = new World();
        var settings = new WindowSettings { TargetFps = 0, Width = width, Height = height };
        backend = DesktopBackend.Start(world, settings, GameRig.ContentDir);
        GameRig.Start(world, backend.Audio, autoplaySkill: null, seed: seed, language: lang);
        world.RenderPhase += () =>
        {
            if (pendingShot == null) return;
            backend.Capture(Path.Combine(this.dir, $"{prefix}-{pendingShot}.png"));
            pendingShot = null;
        };
    }

    public static void Run(string dir, string lang, string size = "540x960", bool runOnly = false)
    {
        var parts = size.Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out int width) || !int.TryParse(parts[1], out int height)
            || width < 100 || height < 100)
        {
            throw new ArgumentException($"tour: window size \"{size}\" is not WIDTHxHEIGHT (at least 100x100)");
        }
        var tour = new ScreenTour(dir, lang, width, height, runOnly ? RunSeed : 3);
        try
        {
            if (runOnly) tour.WalkRun();
            else tour.Walk();
        }
        finally
        {
            tour.backend.Dispose();
        }
    }

    private static StageManager Stage => GameSystem.StageMgr;

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            backend.BeginFrame();
            world.Step(1 / 60.0);
            backend.EndFrame();
        }
    }

    private void Shot(string name, int settle = 45)
    {
        // Settling gives animations time to play out, and one more frame takes the picture, so the
        // default costs 46 frames. These are real game frames: a shot in the middle of a climb
        // moves the run on with no taps.
        Frames(settle);
        pendingShot = name;
        Frames(1);
        Console.Out.WriteLine($"{prefix}-{name}.png");
    }

    private bool Until(Func<bool> condition, int maxFrames)
    {
        // The condition is tested before each step and once more after the last, so a limit of 60
        // allows 61 tests. Conditions may step frames themselves through Shot or Back, and those
        // do not count towards the limit.
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frames(1);
        }
        return condition();
    }

    /// <summary>The same screen again with the focus ring shown where the screen puts it (an arrow key), then the mouse hides it again.</summary>
    private void FocusShot(string name)
    {
        var input = world.Services.Get<InputState>();
        // The ring hidden first (only a real move hides it, so somewhere new each time): the arrow then only shows
        // it where the focus is, without moving it.
        input.MovePointer(new System.Numerics.Vector2(2 + ++pointerMoves, 2));
        Frames(2);
        input.TapKey(Key.Down);
        Shot($"{name}-focus", 10);
        input.MovePointer(new System.Numerics.Vector2(2 + ++pointerMoves, 2));
        Frames(2);
    }

    private int pointerMoves;

    private void Back()
    {
        world.Services.Get<InputState>().TapKey(Key.Escape);
        // Gives the game 20 frames to react to the key before the caller looks at its state again.
        Frames(20);
    }

    private void Walk()
    {
        Frames(1);
        Shot("loading", 0);
        Until(() => GameSystem.Exists && GameSystem.Instance.IsInitialEnded, 1200);
        Shot("main-menu", 60);
        FocusShot("main-menu");

        // A best score of 12 puts the best line low enough to pass in the first run.
        GameSystem.GetNewCatMgr.SetProgress(eGetWay.MaxScore, 12);
        GameSystem.Instance.canvasMain!.start!.Press();
        Until(() => !Stage.IsNow(eStageState.MainUI), 120);
        Shot("playing-start", 30);
        // The pause overlay, then the resume count-down before the climb goes on.
        world.Services.Get<InputState>().TapKey(Key.P);
        Shot("pause-overlay", 30);
        FocusShot("pause-overlay");
        world.Services.Get<InputState>().TapKey(Key.P);
        Shot("pause-resume-countdown", 20);
        Frames(200);
        bool shotRun = false, shotRocket = false;
        var seen = new HashSet<string>();
        Climb(30, score =>
        {
            if (score == 13 && seen.Add("best")) Shot("best-line-passed", 8);
            if (score == 30 && seen.Add("bag")) Shot("money-bag-pays", 12);
            if (Stage.IsNow(eStageState.Skyrockets) && !shotRocket)
            {
                shotRocket = true;
                Shot("rocket-ride", 40);
                Shot("rocket-flight", 40);
            }
            if (!shotRun && score >= 6)
            {
                shotRun = true;
                Shot("playing-stack", 50);
            }
        });
        Shot("playing-score", 10);
        ClimbBands();
        FallAndClose(shots: true);
        Shot("main-menu-after-run", 60);
        HouseAdCardShots();

        GameSystem.Instance.canvasMain!.OptionBtn!.Press();
        if (Until(() => UIStation.IsOpen(eUI.Option), 60))
        {
            Shot("options-popup");
            FocusShot("options-popup");
            // Another language chosen: the line under it says when it takes hold; then the choice goes back.
            var settings = UIStation.Canvas<PopupOption>().CompletedResult().GameObject.GetComponentsInChildren<OptionSettings>()[0];
            settings.languageRight!.Press();
            Shot("options-language-next-start", 10);
            settings.languageLeft!.Press();
            Frames(2);
        }
        UIStation.Show<PopupStats>();
        if (Until(() => UIStation.IsOpen(eUI.Stats), 60))
        {
            Shot("stats-popup");
            FocusShot("stats-popup");
            Back();
        }
        Back();

        UIStation.Show<PopupRate>();
        if (Until(() => UIStation.IsOpen(eUI.Rate), 60))
        {
            Shot("rate-popup");
            FocusShot("rate-popup");
        }
        Back();

        GameSystem.Instance.canvasMain!.shop!.Press();
        if (Until(() => UIStation.IsOpen(eUI.Shop), 60))
        {
            Shot("shop-popup");
            FocusShot("shop-popup");
            var shopPopup = UIStation.Canvas<PopupShop>().CompletedResult();
            if (shopPopup.adsBtn.IsInteractable())
            {
                shopPopup.adsBtn.Press();
                Shot("shop-free-coins-cooldown", 90);
            }
            ValueSystem.Instance.AddMoney(1_000_000, true);
            Frames(40);
            var shop = UIStation.Canvas<PopupShop>().CompletedResult();
            shop.buyBtn.Press();
            if (Until(() => UIStation.IsOpen(eUI.GotItem), 300))
            {
                Shot("got-item-reveal", 20);
                Shot("got-item-popup", 120);
                Back();
            }
            Back();
        }
        Until(() =>
        {
            if (!UIStation.IsOpen(eUI.Gift)) return true;
            Back();
            return false;
        }, 600);

        GameSystem.Instance.canvasMain!.Item!.Press();
        if (Until(() => UIStation.IsOpen(eUI.Item), 60))
        {
            Shot("collection-cats");
            FocusShot("collection-cats");
            var collection = UIStation.Canvas<PopupItem>().CompletedResult();
            collection.platform.Press();
            Shot("collection-platforms", 30);
            collection.apparel.Press();
            Frames(20);
            var locked = collection.GameObject.GetComponentsInChildren<ElementItem>()
                .FirstOrDefault(e => e.IsCat && !PlayerDataSystem.Instance.IsUnlockedCat(e.ItemID) && e.GameObject.ActiveInHierarchy);
            if (locked != null)
            {
                locked.clickapparel.Press();
                if (Until(() => UIStation.IsOpen(eUI.Detail), 60))
                {
                    Shot("detail-popup");
                    FocusShot("detail-popup");
                }
                Back();
            }
            Back();
        }
        Shot("main-menu-end", 30);

        // A second run climbs past the best score: the best line comes down the view and bursts.
        long best = PlayerDataSystem.Instance.GetWayProgress(eGetWay.MaxScore);
        GameSystem.Instance.canvasMain!.start!.Press();
        Until(() => !Stage.IsNow(eStageState.MainUI), 120);
        var marks = new HashSet<long> { best - 8, best - 7, best - 5, best - 2, best + 1 };
        Climb(best + 2, score =>
        {
            if (marks.Remove(score)) Shot($"best-line-{score}", 40);
        });
        FallAndClose(shots: false);
    }

    /// <summary>Taps each landing near the middle until the score passes <paramref name="target"/> or the run ends.</summary>
    private void Climb(long target, Action<long> afterLanding)
    {
        // Starts below any real score so that the first check, at score 0, already counts as a
        // change and calls back.
        long seen = -1;
        // The limit is 7200 steps, two minutes of game time, not counting frames stepped inside
        // the callback.
        Until(() =>
        {
            long score = Stage.scoring.score;
            if (score != seen)
            {
                seen = score;
                afterLanding(score);
            }
            else if (Stage.IsNow(eStageState.Skyrockets)) afterLanding(score);
            // Read after the callback, which may have stepped many frames and so changed the
            // stage.
            if (!Stage.IsNow(eStageState.ClassicPlaying) && !Stage.IsNow(eStageState.Skyrockets)) return true;
            if (score > target) return true;
            // Aims at where the platform will be after the landing delay, not where it is now: a
            // predicted offset of 0.29 taps, while 0.3 waits for a later check.
            if (PlayQuery.CanJump && PlayQuery.IncomingPlatform != null
                && MathF.Abs(PlayQuery.IncomingXAfter(PlayQuery.LandDelay)) < 0.3f)
            {
                GameSystem.TapArea.OnPointerDown();
            }
            return false;
        }, 60 * 120);
    }

    /// <summary>
    /// The scenery of the climb's height bands, seen by lifting the view alone to those heights (the run itself
    /// stays where it is), then the view goes back down to the stack.
    /// </summary>
    private void ClimbBands()
    {
        var camera = GameSystem.Instance.mainCamera!;
        foreach (int level in new[] { 40, 75, 150, 320, 600 })
        {
            camera.MoveHeight(level, false);
            Shot($"climb-{level}", 2);
        }
        camera.MoveHeight(GameSystem.PlatformCtrl.StackNum, false);
    }

    /// <summary>No more taps: the next platform knocks the cat off; the end-of-run popups are shot and closed.</summary>
    /// <summary>Each of the full-screen house-ad cards in turn, the last one again once its countdown has run.</summary>
    private void HouseAdCardShots()
    {
        if (world.Services.TryGet<DeviceServices>()?.Ads is not StandInAdsSdk sdk) return;
        var names = Enum.GetNames<HouseAdCards.Feature>();
        for (int i = 0; i < names.Length; i++)
        {
            var ad = sdk.CreateInterstitialAd("tour-card-" + i);
            ad.LoadAd();
            Frames(2);
            ad.Show();
            var cards = world.Services.TryGet<HouseAdCards>();
            string shows = cards != null && cards.Cards.Count > 0 ? cards.Cards[^1].Shows.ToString() : names[i];
            Shot("house-card-" + shows, 30);
            if (i == names.Length - 1) Shot("house-card-closable", (int)(HouseAdCards.Card.COUNTDOWN_SECONDS * 60));
            Back();
        }
        var banner = sdk.CreateBannerView("tour-banner", AdSize.PortraitAnchoredAdaptive(540), AdPosition.Bottom);
        banner.LoadAd();
        Frames(2);
        banner.Show();
        Shot("house-banner", 30);
        Shot("house-banner-next-tip", (int)(HouseAdCards.Card.TIP_SECONDS * 60));
        banner.Hide();
    }

    private void FallAndClose(bool shots)
    {
        var seen = new HashSet<string>();
        void Once(string name, int settle)
        {
            if (seen.Add(name) && shots) Shot(name, settle);
        }
        bool menuQuiet = false;
        Until(() =>
        {
            if (Stage.IsNow(eStageState.PopFly)) Once("hit-flight", 20);
            if (Stage.IsNow(eStageState.Fail)) Once("parachute", 40);
            var cards = world.Services.TryGet<HouseAdCards>();
            if (cards is { HasFullScreenCard: true })
            {
                Once("house-ad", 30);
                Back();
            }
            else if (UIStation.IsOpen(eUI.Revive))
            {
                Once("revive-popup", 40);
                if (shots && seen.Add("revive-focus")) FocusShot("revive-popup");
                Back();
            }
            else if (UIStation.IsOpen(eUI.Gift))
            {
                Once("gift-popup", 40);
                if (shots && seen.Add("gift-focus")) FocusShot("gift-popup");
                Back();
            }
            else if (Stage.IsNow(eStageState.MainUI))
            {
                // The menu may still open a popup a moment after it shows: wait a little before calling it done.
                if (menuQuiet) return true;
                menuQuiet = true;
                Frames(60);
            }
            return false;
        }, 60 * 90);
    }
}
