/*
 * Tests Scoring by itself, without a stage or a cat, against two small tables written to a content
 * folder. The constructor writes the tables, prepares the host on that folder and only then
 * initializes Scoring, which takes its bonus rows and revive score from them. The test framework
 * makes a new instance for each test, so every test starts at score 0 with no combo. A Recorder
 * stays registered and keeps the notices as text, so tests can compare both their content and
 * their order.
 */
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.Play;

public sealed class ScoringTests : IDisposable
{
    private readonly GameHostHarness host;
    private readonly Scoring scoring = new();
    private readonly Recorder seen = new();

    public ScoringTests()
    {
        string folder = GameHostHarness.NewContentFolder();
        Directory.CreateDirectory(Path.Combine(folder, "Table"));
        // The rows leave out combos 3 and 4 on purpose, so that the tests reach the case of a
        // count with no row.
        File.WriteAllText(Path.Combine(folder, "Table", "ScoringTable.json"),
            """{"a":{"Combos":1,"Bonus":1},"b":{"Combos":2,"Bonus":2},"c":{"Combos":5,"Bonus":5}}""");
        File.WriteAllText(Path.Combine(folder, "Table", "ValueTable.json"), """{"Common":{"Score_Revival":10}}""");
        host = new GameHostHarness(contentRoot: folder).Prepare();
        scoring.Initialize();
        scoring.Register(seen);
        // Registering delivers the current score at once; that notice is dropped so the tests see
        // only their own.
        seen.Clear();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Perfect_landings_pay_the_bonus_of_their_combo_count_and_the_last_row_in_gaps()
    {
        var gains = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            int before = scoring.score;
            scoring.NotifiedJump(true, true);
            gains.Add(scoring.score - before);
        }
        // Each gain is one point plus the bonus: 1+1, 1+2, then 1+5 for combos 3 and 4, which have
        // no row, for 5, which has one, and for 6, past the last.
        Assert.Equal(new[] { 2, 3, 6, 6, 6, 6 }, gains);
        Assert.Equal(10, scoring.Score_Revival);
        Assert.True(scoring.CrossedThreshold);
    }

    [Fact]
    public void Threshold_is_crossed_at_the_last_rows_combo_count()
    {
        // The last row stands at 5 combos, so four landings stay below it and the fifth reaches
        // it.
        for (int i = 0; i < 4; i++) scoring.NotifiedJump(true, true);
        Assert.False(scoring.CrossedThreshold);
        scoring.NotifiedJump(true, true);
        Assert.True(scoring.CrossedThreshold);
    }

    [Fact]
    public void A_stable_landing_breaks_the_combo_and_pays_the_bonus_of_zero_combos()
    {
        for (int i = 0; i < 3; i++) scoring.NotifiedJump(true, true);
        int before = scoring.score;
        seen.Clear();
        scoring.NotifiedJump(true, false);
        Assert.Equal(0, scoring.combos);
        Assert.Equal(before + 1 + 5, scoring.score); // no row for 0 combos: the last row's bonus
        // The score was 2 + 3 + 6 = 11 and becomes 17. The score notice comes before the combo
        // notice.
        Assert.Equal(new[] { "score " + scoring.score, "cbs 0 5" }, seen.Events);
    }

    [Fact]
    public void A_hit_reports_no_combo_and_leaves_the_score()
    {
        scoring.NotifiedJump(true, true);
        int before = scoring.score;
        seen.Clear();
        scoring.NotifiedJump(false, false);
        Assert.Equal(before, scoring.score);
        // A hit still sends the combo notice, with zeros, but no score notice, as the score has
        // not changed.
        Assert.Equal(new[] { "cbs 0 0" }, seen.Events);
    }

    [Fact]
    public void A_hit_breaks_the_combo_so_the_next_perfect_landing_starts_a_new_one()
    {
        for (int i = 0; i < 4; i++) scoring.NotifiedJump(true, true);
        scoring.NotifiedJump(false, false);
        Assert.Equal(0, scoring.combos);
        int before = scoring.score;
        scoring.NotifiedJump(true, true);
        Assert.Equal(1, scoring.combos);
        Assert.Equal(before + 2, scoring.score); // one point and the bonus of one combo
    }

    [Fact]
    public void The_bonus_and_its_notices_land_within_the_landing()
    {
        scoring.NotifiedJump(true, true);
        // Point and bonus arrive as a single score notice of 2, with no frame run in between.
        Assert.Equal(new[] { "score 2", "cbs 1 1" }, seen.Events);
    }

    [Fact]
    public void Registering_delivers_the_score_at_once_and_only_once()
    {
        scoring.AddScore(7);
        var late = new Recorder();
        scoring.Register(late);
        // The second registration of the same observer must neither add it again nor repeat the
        // score.
        scoring.Register(late);
        Assert.Equal(new[] { "score 7" }, late.Events);
    }

    [Fact]
    public void An_observer_that_leaves_while_told_does_not_hide_the_next_one()
    {
        var leaver = new Leaver(scoring);
        var after = new Recorder();
        // Leaves only the leaver and the one after it in the list. If the leaver's removal shifted
        // the list under a running index, the next observer would be skipped.
        scoring.UnRegister(seen);
        scoring.Register(leaver);
        scoring.Register(after);
        after.Clear();
        scoring.AddScore(3);
        Assert.Equal(new[] { "score 3" }, after.Events);
    }

    /// <summary>
    /// The pitch is 0.8 + 0.1 * combos, with combos capped at 10: 5 gives 1.3, and 11 or 40 give
    /// the same 1.8 as 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(5, 1.3f)]
    [InlineData(10, 1.8f)]
    [InlineData(11, 1.8f)]
    [InlineData(40, 1.8f)]
    public void Combo_pitch_rises_a_tenth_per_combo_up_to_ten(int combos, float pitch) =>
        Assert.Equal(pitch, scoring.PitchFor(combos), 4);

    private sealed class Recorder : Scoring.iScoreObserver
    {
        public List<string> Events { get; } = new();

        public void Clear() => Events.Clear();

        public void NotifiedScore(int score) => Events.Add("score " + score);

        public void NotifiedCBs(int combos, int bonus) => Events.Add($"cbs {combos} {bonus}");
    }

    private sealed class Leaver(Scoring scoring) : Scoring.iScoreObserver
    {
        public void NotifiedScore(int score)
        {
            // Registering already delivers score 0, so the observer stays for that and leaves only
            // at the first real score, in the middle of the notices.
            if (score > 0) scoring.UnRegister(this);
        }

        public void NotifiedCBs(int combos, int bonus) { }
    }
}
