using System.Numerics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

// The backdrop and the curve-driven show and hide animations.
public partial class GUIBase
{
    /// <summary>The child "RawImageBlock": a backdrop that blocks touches behind the popup.</summary>
    public Image? rawImagebg;

    /// <summary>The curve set, read once from the station's cache (it is preloaded).</summary>
    public AnimationCurveScriptableObject AnimationCurveScriptableObject =>
        animationCurveScriptableObject ??= ResourceStation.GetAssetFromPool<AnimationCurveScriptableObject>(
            ResourceStation.Key(eBundle.ScriptableObject, "AnimationCurve")) ?? new AnimationCurveScriptableObject();

    private void SetUpBackdrop()
    {
        rawImagebg = Transform.Find("RawImageBlock")?.GameObject.GetComponent<Image>();
        if (rawImagebg != null && rawImagebg.Color.A == 1f)
        {
            rawImagebg.Color = rawImagebg.Color.WithAlpha(0f);
            IsFade = true;
        }
    }

    /// <summary>Scales <paramref name="popup"/> from 0 to 1 over 0.5 s on the PopupScale curve, then calls <paramref name="action"/>.</summary>
    public void ShowPopupScale(Transform popup, Action? action)
    {
        this.action = action;
        popup.LocalScale = Vector3.Zero;
        popup.TweenScale(Vector3.One, 0.5f).SetEase(AnimationCurveScriptableObject.PopupScale).OnComplete(() => action?.Invoke());
    }

    /// <summary>Slides the popup up from <paramref name="disappearY"/> below (0: the screen height).</summary>
    public void ShowPopupMoveUp(RectTransform popup, Action? action, float disappearY)
    {
        if (disappearY == 0) disappearY = ScreenHeight();
        popup.AnchoredPosition = new Vector2(0, -disappearY);
        popup.KillTweens();
        if (IsFade && rawImagebg != null) FadeBlock(rawImagebg, 1f, null, MoveUpDuration);
        Tweens.To(popup.GameObject.World, () => popup.AnchoredPosition.Y, y => popup.AnchoredPosition = new Vector2(popup.AnchoredPosition.X, y), 0f, MoveUpDuration)
            .SetTarget(popup).SetEase(AnimationCurveScriptableObject.PopupMoveUp).OnComplete(() => action?.Invoke());
        this.action = action;
    }

    /// <summary>Slides the popup down out of sight; does nothing when <paramref name="action"/> is the one in flight.</summary>
    public void HidePopupMoveDown(RectTransform popup, Action? action, float disappearY)
    {
        if (action != null && action == this.action) return;
        if (disappearY == 0) disappearY = ScreenHeight();
        popup.AnchoredPosition = Vector2.Zero;
        popup.KillTweens();
        if (IsFade && rawImagebg != null) FadeBlock(rawImagebg, 0f, null, MoveDownDuration);
        Tweens.To(popup.GameObject.World, () => popup.AnchoredPosition.Y, y => popup.AnchoredPosition = new Vector2(popup.AnchoredPosition.X, y), -disappearY, MoveDownDuration)
            .SetTarget(popup).SetEase(AnimationCurveScriptableObject.PopupMoveDown).OnComplete(() => action?.Invoke());
        this.action = null;
    }

    /// <summary>Fades the image's alpha to <paramref name="fadeTarget"/> over <see cref="FadeDuration"/>, then calls <paramref name="action"/>.</summary>
    public void FadeBlock(Image rawImage, float fadeTarget, Action? action) => FadeBlock(rawImage, fadeTarget, action, FadeDuration);

    private static void FadeBlock(Image rawImage, float fadeTarget, Action? action, float duration) =>
        Tweens.ToAlpha(rawImage.World, () => rawImage.Color, c => rawImage.Color = c, fadeTarget, duration)
            .SetTarget(rawImage).OnComplete(() => action?.Invoke());

    private float ScreenHeight() => Screen.Of(World).Height;
}
