using System.Globalization;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The player's stats, opened from the options popup: runs played, best score, total jumps, the share of perfect
/// landings, the longest combo, rocket rides, cats collected and time played, one row each.
/// </summary>
public sealed class PopupStats : GUIBase
{
    public Transform? RectTransScaleGroup;
    public Button? ButtonClose;

    /// <summary>The value text of each row, in the order of <see cref="Rows"/>.</summary>
    public readonly Text?[] values = new Text?[Rows.Length];

    /// <summary>The rows' text keys, top to bottom.</summary>
    public static readonly string[] Rows =
        ["UI_StatRuns", "UI_StatBest", "UI_StatJumps", "UI_StatPerfect", "UI_StatCombo", "UI_StatRockets", "UI_StatCats", "UI_StatTime"];

    private bool wired;

    protected override void Start() => Wire();

    private void Wire()
    {
        if (wired) return;
        wired = true;
        ButtonClose?.OnClick.AddListener(Close);
    }

    public override void Show()
    {
        Wire();
        base.Show();
        if (RectTransScaleGroup != null) ShowPopupScale(RectTransScaleGroup, null);
        var recorder = World.Find(nameof(StatsRecorder))?.GetComponent<StatsRecorder>();
        var stats = recorder?.Stats ?? PlayerStats.Load(PlayerDataSystem.Instance.Environment.Store);
        var texts = Texts(stats, CatsCollected());
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i] != null) values[i]!.Value = texts[i];
        }
    }

    /// <summary>The cats the player has unlocked.</summary>
    private static long CatsCollected()
    {
        var data = PlayerDataSystem.Instance;
        long n = 0;
        foreach (var id in data.Cats.Keys)
        {
            if (data.IsUnlockedCat(id)) n++;
        }
        return n;
    }

    /// <summary>The row values as shown: whole numbers, the perfect share in percent, the time as h:mm:ss.</summary>
    public static string[] Texts(PlayerStats stats, long cats)
    {
        var c = CultureInfo.InvariantCulture;
        var time = TimeSpan.FromSeconds(Math.Min(stats.SecondsPlayed, TimeSpan.MaxValue.TotalSeconds - 1));
        return
        [
            stats.Runs.ToString(c),
            stats.Best.ToString(c),
            stats.Jumps.ToString(c),
            (stats.PerfectShare * 100).ToString("0", c) + "%",
            stats.LongestCombo.ToString(c),
            stats.RocketRides.ToString(c),
            cats.ToString(c),
            string.Format(c, "{0}:{1:00}:{2:00}", (long)time.TotalHours, time.Minutes, time.Seconds),
        ];
    }

    public void Close()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        UIStation.RemoveAction(eUI.Stats);
    }
}
