using WhiskerHeights.Engine.Async;
using WhiskerHeights.Device.Storage;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Tests.Harness;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

/// <summary>The player is told when progress cannot be saved, the game keeps trying, and the card goes once it works.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wh-notice-" + Guid.NewGuid().ToString("N"));

    public SaveNoticeTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_full_disk_shows_the_localized_notice_until_the_saves_get_through()
    {
        if (!OperatingSystem.IsLinux()) return;
        string db = Path.Combine(folder, "prefs.db");
        File.CreateSymbolicLink(db, "/dev/full");
        using var store = HealingKeyValueStore.Open(db, () => DateTimeOffset.UnixEpoch);
        using var game = new GameHostHarness(store: store).Start();
        game.WaitUntil(() => WhiskerHeights.Game.Play.GameSystem.Exists && WhiskerHeights.Game.Play.GameSystem.Instance.IsInitialEnded, 600, "the main menu");

        var notice = game.World.Find(nameof(SaveNotice))!.GetComponent<SaveNotice>()!;
        game.RunFrames(2);
        Assert.Equal(StoreProblem.DiskFull, notice.Shown);
        var table = ResourceStation.LoadJson<LocalizationTable>().CompletedResult();
        Assert.Equal(table.LocalizationText(SaveStatus.NoticeKey(StoreProblem.DiskFull)), notice.Message);
        Assert.Contains("disk", table.LocalizationText(SaveStatus.NoticeKey(StoreProblem.DiskFull), eLanguage.EN), StringComparison.Ordinal);

        Assert.True(notice.CardShown && !notice.TagShown);

        // Read once, the card gives way to the corner tag, so it does not hide the score for long.
        game.Advance(SaveNotice.CardSeconds + 0.5);
        Assert.True(!notice.CardShown && notice.TagShown);
        Assert.Equal(StoreProblem.DiskFull, notice.Shown);

        // Room again: the next try writes what waited and the tag goes.
        File.Delete(db);
        game.Advance(SaveNotice.RetrySeconds + 1);
        Assert.Equal(StoreProblem.None, notice.Shown);
        Assert.False(notice.CardShown || notice.TagShown);
        using var reopened = new SqliteKeyValueStore(db);
        Assert.True(reopened.HasKey(PlayerPrefsSystem.KeyNowLanguage));
    }
}
