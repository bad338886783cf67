using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Tests.Content;
using WhiskerHeights.Game.UI;
using Xunit.Abstractions;

namespace WhiskerHeights.Game.Tests.Tour;

/// <summary>
/// Visits every screen in each language: the main menu, a run until it fails (with the revive, gift and house-ad
/// screens it brings), then every popup the game has, each closed with the back key. Each screen is checked for
/// texts its font cannot draw, error lines and exceptions; at the end every text key met must exist in all four
/// languages. Popups that have no template yet are skipped and named in the output.
/// </summary>
public class ScreenTourTests(ITestOutputHelper output)
{
    /// <summary>What one tour in one language found; each language is toured once and both tests read it.</summary>
    private sealed record TourResult(List<string> Problems, List<string> FontProblems, List<string> Untranslated, List<string> Notes);

    private static readonly Dictionary<eLanguage, TourResult> results = new();

    private static TourResult Toured(eLanguage language)
    {
        if (results.TryGetValue(language, out var done)) return done;
        using var tour = TourGame.Start(language);
        Assert.Equal(language, LocalizationTable.language);
        tour.Inspect("main menu");

        PlayOneRun(tour);
        tour.Inspect("main menu after a run");
        Assert.Single(tour.Host.Session.RunScores);
        var notes = new List<string>
        {
            $"run score: {tour.Host.Session.RunScores[0]}; states entered: "
                + string.Join(", ", tour.Host.Session.StateCounts.Select(kv => $"{kv.Key} {kv.Value}")),
        };

        VisitOption(tour);
        VisitRate(tour);
        VisitShop(tour);
        VisitCollection(tour);

        notes.AddRange(tour.Visited.Select(s => $"visited: {s}"));
        notes.AddRange(tour.Skipped.Select(s => $"skipped: {s}"));
        Assert.Contains("UI_Start", tour.Keys);
        var result = new TourResult(tour.Problems, tour.FontProblems, LocalizationKeyTests.Untranslated(tour.Keys), notes);
        results[language] = result;
        return result;
    }

    [Theory]
    [InlineData(eLanguage.EN)]
    [InlineData(eLanguage.ZH_TW)]
    [InlineData(eLanguage.ZH_CH)]
    [InlineData(eLanguage.JP)]
    public void Every_screen_shows_without_errors_and_its_text_keys_exist_in_every_language(eLanguage language)
    {
        var tour = Toured(language);
        foreach (var n in tour.Notes) output.WriteLine(n);
        var problems = tour.Problems.Concat(tour.Untranslated.Select(k => "text key " + k)).ToList();
        Assert.True(problems.Count == 0, $"{language}:\n" + string.Join("\n", problems));
    }

    [Theory]
    [InlineData(eLanguage.EN)]
    [InlineData(eLanguage.ZH_TW)]
    [InlineData(eLanguage.ZH_CH)]
    [InlineData(eLanguage.JP)]
    public void Every_screen_draws_its_texts_with_characters_its_font_has(eLanguage language)
    {
        var tour = Toured(language);
        foreach (var n in tour.Notes) output.WriteLine(n);
        Assert.True(tour.FontProblems.Count == 0, $"{language}:\n" + string.Join("\n", tour.FontProblems));
    }

    private static void PlayOneRun(TourGame tour)
    {
        var main = GameSystem.Instance.canvasMain;
        tour.Click(main.start, "the start button");
        tour.WaitFor(() => !TourGame.Stage.IsNow(eStageState.MainUI), "the run to start", 120);
        tour.Inspect("playing");

        // Land platforms until the score passes the revive threshold, so the revive offer comes up at the end.
        int landings = 0;
        tour.WaitFor(() =>
        {
            if (!TourGame.Stage.IsNow(eStageState.ClassicPlaying) && !TourGame.Stage.IsNow(eStageState.Skyrockets)) return true;
            if (TourGame.Stage.scoring.score > TourGame.Stage.scoring.Score_Revival) return true;
            if (tour.TapForLanding() && ++landings == 1) tour.Inspect("playing after a landing");
            return false;
        }, "a few landings", 60 * 90);
        tour.Inspect("playing with a score");

        // Without taps the next platform knocks the cat off; then the end-of-run screens follow one another.
        tour.WaitFor(() =>
        {
            if (TourGame.Stage.IsNow(eStageState.MainUI)) return true;
            AnswerOffer(tour);
            return false;
        }, "the run to fail and the main menu to return", 60 * 60);
        tour.WaitFor(() => !AnswerOffer(tour), "the offers after the run to be answered", 60 * 10);
    }

    /// <summary>
    /// Looks at and closes (back key) the house-ad card or the offer popup showing now, the way the game brings them
    /// up on its own (after a run, after a draw); false when none shows.
    /// </summary>
    private static bool AnswerOffer(TourGame tour)
    {
        string? screen = null;
        if (GameSystem.Instance.World.Services.TryGet<HouseAdCards>() is { HasFullScreenCard: true }) screen = "house-ad card";
        else if (UIStation.IsOpen(eUI.Revive)) screen = "revive popup";
        else if (UIStation.IsOpen(eUI.Gift)) screen = "gift popup";
        if (screen == null) return false;
        if (!tour.Visited.Contains(screen)) tour.Inspect(screen, 40);
        tour.Back();
        return true;
    }

    private static void CloseWithBack(TourGame tour, eUI ui)
    {
        tour.Back();
        tour.WaitFor(() => !UIStation.IsOpen(ui), $"the back key to close {ui}", 60);
    }

    private static void VisitOption(TourGame tour)
    {
        if (!tour.HasPopup(eUI.Option)) return;
        tour.Click(GameSystem.Instance.canvasMain.OptionBtn, "the options button");
        tour.WaitFor(() => UIStation.IsOpen(eUI.Option), "the options popup", 60);
        tour.Inspect("options popup", 40);
        CloseWithBack(tour, eUI.Option);
    }

    private static void VisitRate(TourGame tour)
    {
        if (!tour.HasPopup(eUI.Rate)) return;
        UIStation.Show<PopupRate>();
        tour.WaitFor(() => UIStation.IsOpen(eUI.Rate), "the rate popup", 60);
        tour.Inspect("rate popup", 40);
        CloseWithBack(tour, eUI.Rate);
    }

    private static void VisitShop(TourGame tour)
    {
        if (!tour.HasPopup(eUI.Shop)) return;
        tour.Click(GameSystem.Instance.canvasMain.shop, "the shop button");
        tour.WaitFor(() => UIStation.IsOpen(eUI.Shop), "the shop popup", 60);
        tour.Inspect("shop popup", 40);

        if (tour.HasPopup(eUI.GotItem))
        {
            // Coins for a draw, counted up on screen as the game pays them.
            ValueSystem.Instance.AddMoney(1_000_000, true);
            tour.Host.Advance(0.5);
            var shop = UIStation.Canvas<PopupShop>().CompletedResult();
            Assert.True(shop.buyBtn.Interactable, "the draw button stays off with enough coins");
            tour.Click(shop.buyBtn, "the shop's draw button");
            tour.WaitFor(() => UIStation.IsOpen(eUI.GotItem), "the got-item popup after a draw", 300);
            tour.Inspect("got-item popup", 120);
            CloseWithBack(tour, eUI.GotItem);
        }
        CloseWithBack(tour, eUI.Shop);
        // Closing the shop books the draw into the unlock routes, which may offer a new item.
        tour.WaitFor(() => !AnswerOffer(tour), "the offers after the shop to be answered", 60 * 10);
        tour.Inspect("main menu after the shop");
    }

    private static void VisitCollection(TourGame tour)
    {
        if (!tour.HasPopup(eUI.Item)) return;
        // An unlock offer can still come up on the menu a little after the shop closes.
        tour.WaitFor(() => !AnswerOffer(tour), "the offers before the collection to be answered", 60 * 10);
        tour.Click(GameSystem.Instance.canvasMain.Item, "the collection button");
        tour.WaitFor(() => UIStation.IsOpen(eUI.Item), "the collection popup", 60);
        tour.Inspect("collection popup, cats", 40);
        var collection = UIStation.Canvas<PopupItem>().CompletedResult();

        tour.Click(collection.platform, "the platforms tab");
        tour.Inspect("collection popup, platforms", 20);
        tour.Click(collection.apparel, "the cats tab");
        tour.Inspect("collection popup, cats again", 20);

        if (tour.HasPopup(eUI.Detail))
        {
            var locked = collection.GameObject.GetComponentsInChildren<ElementItem>()
                .FirstOrDefault(e => e.IsCat && !PlayerDataSystem.Instance.IsUnlockedCat(e.ItemID) && e.GameObject.ActiveInHierarchy);
            Assert.True(locked != null, "the cat page shows no locked cat to open the detail popup with");
            tour.Click(locked!.clickapparel, $"the element of {locked.ItemID}");
            tour.WaitFor(() => UIStation.IsOpen(eUI.Detail), "the detail popup", 60);
            tour.Inspect("detail popup", 40);
            CloseWithBack(tour, eUI.Detail);
        }
        CloseWithBack(tour, eUI.Item);
        tour.Inspect("main menu after the collection");
    }
}
