using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Device.Storage;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The card that tells the player their progress is not reaching the disk, and why (a full disk, a read-only or
/// foreign save file, another write failure), in their language. It floats over every screen without catching
/// taps, so play goes on. After <see cref="CardSeconds"/> the card gives way to a small tag in the top right
/// corner, so it never hides the score for long. While either shows, the waiting saves are tried again every
/// <see cref="RetrySeconds"/>, and both go away by themselves once the saves get through.
/// </summary>
public sealed class SaveNotice : Component
{
    /// <summary>Seconds of real time between two tries of the waiting saves.</summary>
    public const float RetrySeconds = 20f;

    /// <summary>The localization key of the corner tag's text.</summary>
    public const string TagKey = "SaveNotice_Short";

    /// <summary>Seconds of real time the full card shows before it shrinks to the corner tag.</summary>
    public const float CardSeconds = 8f;

    /// <summary>Drawn over the screens and the popups.</summary>
    public const int SortOrder = 60;

    private GameObject? card;
    private GameObject? tag;
    private Text? message;
    private StoreProblem shown = StoreProblem.None;
    private float sinceRetry;
    private float sinceShown;

    /// <summary>The problem on the card now, or <see cref="StoreProblem.None"/> while it is hidden.</summary>
    public StoreProblem Shown => shown;

    /// <summary>The card's text (tests read it).</summary>
    public string Message => message?.Value ?? "";

    /// <summary>True while the full card shows; false once it has shrunk to the tag (or nothing shows).</summary>
    public bool CardShown => card?.ActiveSelf ?? false;

    /// <summary>True while the corner tag shows.</summary>
    public bool TagShown => tag?.ActiveSelf ?? false;

    protected override void Update()
    {
        float dt = World.Time.UnscaledDeltaTime;
        var problem = PlayerDataSystem.Instance.Status.Problem;
        if (problem == StoreProblem.None) sinceRetry = 0;
        else if ((sinceRetry += dt) >= RetrySeconds)
        {
            sinceRetry = 0;
            PlayerDataSystem.Instance.Status.Retry();
            problem = PlayerDataSystem.Instance.Status.Problem;
        }
        if (problem != shown)
        {
            shown = problem;
            sinceShown = 0;
            card?.SetActive(problem != StoreProblem.None);
            tag?.SetActive(false);
            if (problem != StoreProblem.None && message != null) UiKit.Localize(message, SaveStatus.NoticeKey(problem));
            return;
        }
        if (problem == StoreProblem.None || !CardShown) return;
        if ((sinceShown += dt) < CardSeconds) return;
        card?.SetActive(false);
        tag?.SetActive(true);
    }

    /// <summary>Its own canvas with the hidden card near the top of the screen, below the counters.</summary>
    public static SaveNotice Build(Scene scene)
    {
        var go = UiBuild.Canvas(nameof(SaveNotice), SortOrder, scene);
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

        var small = UiKit.Node("Tag", go.Transform, UiKit.TopRight, new Vector2(-92, -126), new Vector2(168, 46));
        UiKit.Picture(small, UiSprites.Pill, UiPalette.Red, ImageType.Sliced, tintSprite: true);
        var label = UiKit.Stretch("Label", small, 6f);
        UiKit.Label(label, TagKey, 22f, Color.White, outline: true);
        notice.tag = small.GameObject;
        notice.tag.SetActive(false);
        return notice;
    }
}
