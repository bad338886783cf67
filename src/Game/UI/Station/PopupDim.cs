using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// A veil between the screens and the popups that stands in for a popup's backdrop after the popup leaves: it
/// takes the backdrop's colour at once, holds it a moment and fades out. When popups follow one another (the
/// gifts of a run, one after the other) the next backdrop arrives while the veil still holds, so no frame shows
/// the game undimmed between them; after the last one the dark lifts softly instead of cutting. It never catches
/// the pointer. A popup with a backdrop that opens over other popups also fades them out while it stands, so
/// nothing of the one below (a close button, a corner of its panel) shows beside it.
/// </summary>
public sealed class PopupDim : Component
{
    /// <summary>Seconds the veil keeps the full backdrop colour after a popup leaves.</summary>
    public const float HOLD_SECONDS = 0.2f;
    /// <summary>Seconds it then takes to fade out.</summary>
    public const float FADE_SECONDS = 0.25f;
    /// <summary>Sort order of its canvas: above the screens, below the popups (50).</summary>
    public const int SORT_ORDER = 48;

    /// <summary>Seconds a popup below takes to fade out or back in.</summary>
    public const float COVER_SECONDS = 0.15f;

    private Image? veil;
    private readonly List<(GUIBase Over, CanvasGroup Under)> covered = new();

    /// <summary>The veil's opacity now.</summary>
    public float Alpha => veil?.Color.A ?? 0f;

    /// <summary>Builds the veil's canvas under <paramref name="parent"/> and offers it to the popups.</summary>
    public static PopupDim Attach(Transform parent)
    {
        var rect = new RectTransform();
        var go = new GameObject("PopupDim", parent.GameObject.Scene, rect);
        go.Transform.SetParent(parent, false);
        go.AddComponent<Canvas>().SortOrder = SORT_ORDER;
        go.AddComponent<CanvasScaler>().MatchMode = ScreenMatchMode.Expand;
        var veilRect = new RectTransform();
        var veilGo = new GameObject("Veil", go.Scene, veilRect);
        veilGo.Transform.SetParent(rect, false);
        veilRect.StretchToParent();
        var dim = go.AddComponent<PopupDim>();
        dim.veil = veilGo.AddComponent<Image>();
        dim.veil.Color = WhiskerHeights.Engine.Mathx.Color.Clear;
        dim.veil.RaycastTarget = false;
        return dim;
    }

    protected override void Awake() => World.Services.Set(this);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(World.Services.TryGet<PopupDim>(), this)) World.Services.Set<PopupDim>(null!);
    }

    /// <summary>A popup came up with its own backdrop: the veil steps aside at once.</summary>
    public void OnShown(GUIBase popup)
    {
        if (veil != null)
        {
            Tweens.Kill(veil);
            veil.Color = veil.Color.WithAlpha(0f);
        }
        Uncover(popup);
        var parent = popup.Transform.Parent;
        if (parent == null || !HasBackdrop(popup) || KeepsBelow(popup)) return;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var below = parent.GetChild(i);
            if (ReferenceEquals(below, popup.Transform) || IsCovered(below)) continue;
            var group = below.GameObject.GetComponent<CanvasGroup>() ?? below.GameObject.AddComponent<CanvasGroup>();
            covered.Add((popup, group));
            FadeGroup(group, 0f);
        }
    }

    /// <summary>True while <paramref name="popup"/> is faded out under another one.</summary>
    public bool IsCovered(Transform popup)
    {
        for (int i = 0; i < covered.Count; i++) if (ReferenceEquals(covered[i].Under.Transform, popup)) return true;
        return false;
    }

    /// <summary>A popup that shows or leaves is never left faded, and the ones it covered come back.</summary>
    private void Uncover(GUIBase popup)
    {
        for (int i = covered.Count - 1; i >= 0; i--)
        {
            var (over, under) = covered[i];
            if (ReferenceEquals(under.Transform, popup.Transform))
            {
                Tweens.Kill(under);
                under.Alpha = 1f;
                covered.RemoveAt(i);
            }
            else if (ReferenceEquals(over, popup))
            {
                FadeGroup(under, 1f);
                covered.RemoveAt(i);
            }
        }
    }

    private static void FadeGroup(CanvasGroup group, float alpha)
    {
        Tweens.Kill(group);
        Tweens.To(group.World, () => group.Alpha, a => group.Alpha = a, alpha, COVER_SECONDS).SetTarget(group);
    }

    /// <summary>
    /// The shop's reveal plays on top of the shop's own machine (the shop hides its buttons for it), so the shop
    /// stays visible under it.
    /// </summary>
    private static bool KeepsBelow(GUIBase popup) => UIStation.KindOf(popup.GetType()) == eUI.GotItem;

    private static bool HasBackdrop(GUIBase popup)
    {
        var backdrop = popup.rawImagebg;
        return backdrop != null && backdrop.GameObject.ActiveSelf && backdrop.Color.A >= 0.05f;
    }

    /// <summary>A popup left: unless another still shows, the veil takes over its backdrop and fades.</summary>
    public void OnHidden(GUIBase popup)
    {
        Uncover(popup);
        if (veil == null) return;
        var enable = UIStation.EnableCanvas;
        if (enable != null && enable.ChildCount > 0) return;
        if (!HasBackdrop(popup)) return;
        Tweens.Kill(veil);
        veil.Color = popup.rawImagebg!.Color;
        // The veil is made once, so its getter and setter are too: each popup that leaves makes no closure.
        veilGet ??= VeilColor;
        veilSet ??= SetVeilColor;
        Tweens.ToAlpha(veil.World, veilGet, veilSet, 0f, FADE_SECONDS).SetTarget(veil).SetDelay(HOLD_SECONDS)
            .SetEase(Ease.InOutSine);
    }

    private WhiskerHeights.Engine.Mathx.Color VeilColor() => veil!.Color;

    private void SetVeilColor(WhiskerHeights.Engine.Mathx.Color c) => veil!.Color = c;

    private Func<WhiskerHeights.Engine.Mathx.Color>? veilGet;
    private Action<WhiskerHeights.Engine.Mathx.Color>? veilSet;
}
