using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.UI;
using WhiskerHeights.Raylib;
using WhiskerHeights.Raylib.Window;

namespace WhiskerHeights.Bench;

/// <summary>
/// Walks every screen of the game in a real window and writes a PNG of each, for people to look at:
/// <c>WhiskerHeights.Bench tour DIR [EN|ZH_TW|ZH_CH|JP]</c> (under a display or xvfb-run).
/// </summary>
internal sealed class ScreenTour
{
    private readonly World world;
    private readonly DesktopBackend backend;
    private readonly string dir;
    private readonly string lang;
    private string? pendingShot;

    private ScreenTour(string dir, string lang)
    {
        this.dir = dir;
        this.lang = lang;
        Directory.CreateDirectory(dir);
        world = new World();
        backend = DesktopBackend.Start(world, new WindowSettings { TargetFps = 0 }, GameRig.ContentDir);
        GameRig.Start(world, backend.Audio, autoplaySkill: null, seed: 3, language: lang);
        world.RenderPhase += () =>
        {
            if (pendingShot == null) return;
            backend.Capture(Path.Combine(this.dir, $"{this.lang}-{pendingShot}.png"));
            pendingShot = null;
        };
    }

    public static void Run(string dir, string lang)
    {
        var tour = new ScreenTour(dir, lang);
        try
        {
            tour.Walk();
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
        Frames(settle);
        pendingShot = name;
        Frames(1);
        Console.Out.WriteLine($"{lang}-{name}.png");
    }

    private bool Until(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frames(1);
        }
        return condition();
    }

    private void Back()
    {
        world.Services.Get<InputState>().TapKey(Key.Escape);
        Frames(20);
    }

    private void Walk()
    {
        Frames(1);
        Shot("loading", 0);
        Until(() => GameSystem.Exists && GameSystem.Instance.IsInitialEnded, 1200);
        Shot("main-menu", 60);

        // A best score of 12 puts the best line low enough to pass in the first run.
        GameSystem.GetNewCatMgr.SetProgress(eGetWay.MaxScore, 12);
        GameSystem.Instance.canvasMain!.start!.Press();
        Until(() => !Stage.IsNow(eStageState.MainUI), 120);
        Shot("playing-start", 30);
        bool shotRun = false, shotRocket = false;
        var seen = new HashSet<string>();
        Until(() =>
        {
            if (Stage.IsNow(eStageState.Skyrockets) && !shotRocket)
            {
                shotRocket = true;
                Shot("rocket-ride", 40);
            }
            if (!Stage.IsNow(eStageState.ClassicPlaying) && !Stage.IsNow(eStageState.Skyrockets)) return true;
            if (Stage.scoring.score >= 31) return true;
            if (Stage.scoring.score == 13 && seen.Add("best")) Shot("best-line-passed", 8);
            if (Stage.scoring.score == 30 && seen.Add("bag")) Shot("money-bag-pays", 12);
            if (PlayQuery.CanJump && PlayQuery.IncomingPlatform != null
                && MathF.Abs(PlayQuery.IncomingXAfter(PlayQuery.LandDelay)) < 0.3f)
            {
                GameSystem.TapArea.OnPointerDown();
                if (!shotRun && Stage.scoring.score >= 6)
                {
                    shotRun = true;
                    Shot("playing-stack", 50);
                }
            }
            return false;
        }, 60 * 120);
        Shot("playing-score", 10);

        // No more taps: the next platform knocks the cat off; the end-of-run screens follow.
        Until(() =>
        {
            if (Stage.IsNow(eStageState.MainUI)) return true;
            if (Stage.IsNow(eStageState.PopFly) && seen.Add("hit")) Shot("hit-flight", 20);
            if (Stage.IsNow(eStageState.Fail) && seen.Add("fail")) Shot("parachute", 40);
            var cards = world.Services.TryGet<HouseAdCards>();
            if (cards is { HasFullScreenCard: true })
            {
                if (seen.Add("ad")) Shot("house-ad", 30);
                Back();
            }
            else if (UIStation.IsOpen(eUI.Revive))
            {
                if (seen.Add("revive")) Shot("revive-popup", 40);
                Back();
            }
            else if (UIStation.IsOpen(eUI.Gift))
            {
                if (seen.Add("gift")) Shot("gift-popup", 40);
                Back();
            }
            return false;
        }, 60 * 90);
        Shot("main-menu-after-run", 60);

        GameSystem.Instance.canvasMain!.OptionBtn!.Press();
        if (Until(() => UIStation.IsOpen(eUI.Option), 60)) Shot("options-popup");
        Back();

        UIStation.Show<PopupRate>();
        if (Until(() => UIStation.IsOpen(eUI.Rate), 60)) Shot("rate-popup");
        Back();

        GameSystem.Instance.canvasMain!.shop!.Press();
        if (Until(() => UIStation.IsOpen(eUI.Shop), 60))
        {
            Shot("shop-popup");
            var shopPopup = UIStation.Canvas<PopupShop>().GetAwaiter().GetResult();
            if (shopPopup.adsBtn.IsInteractable())
            {
                shopPopup.adsBtn.Press();
                Shot("shop-free-coins-cooldown", 90);
            }
            ValueSystem.Instance.AddMoney(1_000_000, true);
            Frames(40);
            var shop = UIStation.Canvas<PopupShop>().GetAwaiter().GetResult();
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
            var collection = UIStation.Canvas<PopupItem>().GetAwaiter().GetResult();
            collection.platform.Press();
            Shot("collection-platforms", 30);
            collection.apparel.Press();
            Frames(20);
            var locked = collection.GameObject.GetComponentsInChildren<ElementItem>()
                .FirstOrDefault(e => e.IsCat && !PlayerDataSystem.Instance.IsUnlockedCat(e.ItemID) && e.GameObject.ActiveInHierarchy);
            if (locked != null)
            {
                locked.clickapparel.Press();
                if (Until(() => UIStation.IsOpen(eUI.Detail), 60)) Shot("detail-popup");
                Back();
            }
            Back();
        }
        Shot("main-menu-end", 30);
    }
}
