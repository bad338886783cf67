using System.Numerics;
using WhiskerHeights.Device;
using WhiskerHeights.Device.Ads;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// Answers the ads service's house-ad requests with the game's own cards on a canvas above everything else:
/// an interstitial becomes a full-screen card about one of the game's features (its close button works after a
/// short countdown; Escape closes it at once), a banner a slim card at the bottom with rotating tips and a close "x". Closing a card calls <see cref="HouseAdRequest.Close"/>; a request the ad withdraws
/// (its Closed event) takes its card away.
/// </summary>
public sealed partial class HouseAdCards : Component, IBackKeyGuard
{
    /// <summary>Sort order of the cards' canvas: above the screens and the popups.</summary>
    public const int SORT_ORDER = 200;

    private readonly List<Card> cards = new();
    private IAdsSdk? ads;
    private RectTransform? root;

    /// <summary>The cards showing now, oldest first.</summary>
    public IReadOnlyList<Card> Cards => cards;

    /// <summary>True while a full-screen card shows.</summary>
    public bool HasFullScreenCard
    {
        get
        {
            for (int i = 0; i < cards.Count; i++) if (cards[i].IsFullScreen) return true;
            return false;
        }
    }

    /// <summary>Builds the cards' canvas in <paramref name="scene"/> and listens to its world's ads service.</summary>
    public static HouseAdCards Attach(Scene scene)
    {
        var rect = new RectTransform();
        var go = new GameObject("HouseAdCards", scene, rect);
        go.AddComponent<Canvas>().SortOrder = SORT_ORDER;
        go.AddComponent<CanvasScaler>().MatchMode = ScreenMatchMode.Expand;
        return go.AddComponent<HouseAdCards>();
    }

    /// <summary>
    /// True while a full-screen card shows and in the frame Escape closed one: the game's back key should then
    /// leave popups and the app alone.
    /// </summary>
    public bool BlocksBackKey => HasFullScreenCard || escapeFrame == World.Time.FrameCount;

    private long escapeFrame = -1;

    protected override void Awake()
    {
        World.Services.Set(this);
        World.Services.Set<IBackKeyGuard>(this);
        root = Transform as RectTransform;
        ads = World.Services.TryGet<DeviceServices>()?.Ads;
        if (ads != null) ads.HouseAdRequested += OnRequested;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(World.Services.TryGet<HouseAdCards>(), this)) World.Services.Set<HouseAdCards>(null!);
        if (ReferenceEquals(World.Services.TryGet<IBackKeyGuard>(), this)) World.Services.Set<IBackKeyGuard>(null!);
        if (ads != null) ads.HouseAdRequested -= OnRequested;
        for (int i = cards.Count - 1; i >= 0; i--) cards[i].Request.Closed -= OnWithdrawn;
        cards.Clear();
    }

    protected override void Update()
    {
        var input = World.Services.TryGet<InputState>();
        if (input != null && WhiskerHeights.Game.Framework.GameKeys.BackDown(input)) EscapeDo();
        float dt = World.Time.UnscaledDeltaTime;
        for (int i = 0; i < cards.Count; i++) cards[i].Tick(dt);
    }

    /// <summary>The back key closes the topmost full-screen card; true when it closed one.</summary>
    public bool EscapeDo()
    {
        for (int i = cards.Count - 1; i >= 0; i--)
        {
            if (!cards[i].IsFullScreen) continue;
            escapeFrame = World.Time.FrameCount;
            cards[i].Request.Close();
            return true;
        }
        return false;
    }

    private void OnRequested(HouseAdRequest request)
    {
        if (request.IsClosed || root == null) return;
        var card = request.Kind == AdKind.Banner
            ? Card.Banner(root, request, BannerHeight(request.Size), nextTip++)
            : Card.FullScreen(root, request, NextFeature());
        cards.Add(card);
        card.CloseButton.OnClick.AddListener(request.Close);
        request.Closed += OnWithdrawn;
    }

    private void OnWithdrawn(HouseAdRequest request)
    {
        request.Closed -= OnWithdrawn;
        for (int i = 0; i < cards.Count; i++)
        {
            if (!ReferenceEquals(cards[i].Request, request)) continue;
            GameObject.Destroy(cards[i].GameObject);
            cards.RemoveAt(i);
            return;
        }
    }

    /// <summary>The banner's height in canvas units: its size in device pixels over the screen's width.</summary>
    private static float BannerHeight(AdSize size) =>
        size.Width <= 0 || size.Height <= 0 ? 84f : Math.Clamp(size.Height * 540f / size.Width, 64f, 120f);
}
