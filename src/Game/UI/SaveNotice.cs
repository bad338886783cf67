using System.Numerics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Storage;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Content.Scenes;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The card that tells the player their progress is not reaching the disk, and why (a full disk, a read-only or
/// foreign save file, another write failure), in their language. It floats over every screen without catching
/// taps, so play goes on; while it shows, the waiting saves are tried again every <see cref="RetrySeconds"/>, and
/// it goes away by itself once they get through.
/// </summary>
public sealed class SaveNotice : Component
{
    /// <summary>Seconds of real time between two tries of the waiting saves.</summary>
    public const float RetrySeconds = 20f;

    /// <summary>Drawn over the screens and the popups.</summary>
    public const int SortOrder = 60;

    private GameObject? card;
    private Text? message;
    private StoreProblem shown = StoreProblem.None;
    private float sinceRetry;

    /// <summary>The problem on the card now, or <see cref="StoreProblem.None"/> while it is hidden.</summary>
    public StoreProblem Shown => shown;

    /// <summary>The card's text (tests read it).</summary>
    public string Message => message?.Value ?? "";

    protected override void Update()
    {
        var problem = SaveStatus.Problem;
        if (problem == StoreProblem.None) sinceRetry = 0;
        else if ((sinceRetry += World.Time.UnscaledDeltaTime) >= RetrySeconds)
        {
            sinceRetry = 0;
            SaveStatus.Retry();
            problem = SaveStatus.Problem;
        }
        if (problem == shown) return;
        shown = problem;
        card?.SetActive(problem != StoreProblem.None);
        if (problem != StoreProblem.None && message != null) UiKit.Localize(message, SaveStatus.NoticeKey(problem));
    }

    /// <summary>Its own canvas with the hidden card near the top of the screen, below the counters.</summary>
    public static SaveNotice Build()
    {
        var go = UiBuild.Canvas(nameof(SaveNotice), SortOrder);
        var notice = go.AddComponent<SaveNotice>();
        var rect = UiKit.Node("Card", go.Transform, UiKit.Top, new Vector2(0, -206), new Vector2(500, 100));
        UiKit.Picture(rect, UiSprites.Panel, UiPalette.Panel, ImageType.Sliced);
        var stripe = UiKit.Node("Stripe", rect, new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(10, 76));
        UiKit.Picture(stripe, UiSprites.Pill, UiPalette.Red, ImageType.Sliced, tintSprite: true);
        var words = UiKit.Stretch("Message", rect, 14f);
        words.OffsetMin = new Vector2(34f, 12f);
        notice.message = UiKit.Words(words, "", 21f, UiPalette.Ink, TextAnchor.MiddleLeft);
        notice.card = rect.GameObject;
        notice.card.SetActive(false);
        return notice;
    }
}
