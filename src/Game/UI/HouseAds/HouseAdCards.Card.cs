using System.Numerics;
using WhiskerHeights.Device.Ads;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

public sealed partial class HouseAdCards
{
    /// <summary>One card on screen and the request it answers.</summary>
    public sealed partial class Card
    {
        /// <summary>Seconds before the full-screen card's close button can be pressed (the back key works at once).</summary>
        public const float COUNTDOWN_SECONDS = 3f;
        /// <summary>Seconds each banner tip shows before the next one fades in.</summary>
        public const float TIP_SECONDS = 6f;

        private readonly Image? ring;
        private readonly Text? digit;
        private readonly GameObject? cross;
        private readonly Text? tip;
        private float age;
        private int tipIndex;

        private Card(HouseAdRequest request, GameObject gameObject, Button closeButton, bool fullScreen,
            Image? ring = null, Text? digit = null, GameObject? cross = null, Text? tip = null)
        {
            Request = request;
            GameObject = gameObject;
            CloseButton = closeButton;
            IsFullScreen = fullScreen;
            this.ring = ring;
            this.digit = digit;
            this.cross = cross;
            this.tip = tip;
        }

        /// <summary>
        /// Matched by reference in OnWithdrawn to find the card that a closed request belongs to.
        /// </summary>
        public HouseAdRequest Request { get; }

        public GameObject GameObject { get; }

        /// <summary>The one control that closes the card (on the full-screen card, once its countdown has run).</summary>
        public Button CloseButton { get; }

        /// <summary>
        /// Decides whether Escape closes the card and whether it blocks the game's back key;
        /// banners do neither.
        /// </summary>
        public bool IsFullScreen { get; }

        /// <summary>What the full-screen card shows (none for a banner).</summary>
        public Feature Shows { get; private set; }

        /// <summary>Seconds left before the close button works (0 for a banner).</summary>
        // A frame's worth of rounding never keeps the button locked.
        public float CountdownLeft => IsFullScreen && COUNTDOWN_SECONDS - age > 0.001f ? COUNTDOWN_SECONDS - age : 0f;

        /// <summary>The key of the tip the banner shows now (none for a full-screen card).</summary>
        public string? TipKey => tip == null ? null : Tips[tipIndex % Tips.Length].Key;

        /// <summary>
        /// The interstitial: a dark screen and a tall card showing one of the game's features with its own art
        /// (<paramref name="feature"/>), the game's logo at its top, and one round close button that counts down first.
        /// </summary>
        public static Card FullScreen(RectTransform parent, HouseAdRequest request, Feature feature)
        {
            var root = UiKit.Stretch("HouseAd_" + request.UnitId, parent);
            UiKit.Flat(root, new Color(0.06f, 0.04f, 0.1f, 0.86f), raycast: true);
            var panel = UiKit.Node("Panel", root, UiKit.Centre, new Vector2(0, 10f), new Vector2(480f, 700f));
            UiKit.Panel(panel);
            var logo = UiKit.Node("Logo", panel, UiKit.Top, new Vector2(0, -92f), new Vector2(300f, 142f));
            var logoImage = UiKit.Picture(logo, UiSprites.Logo, Color.Clear);
            var name = UiKit.Label(UiKit.Stretch("Name", logo, 10f), "AppName", 48f, UiPalette.Orange, TextAnchor.MiddleCenter, outline: true);
            // The painted logo replaces the outlined name once its picture is there.
            UiKit.WithSprite(UiSprites.Logo, _ =>
            {
                logoImage.Color = Color.White;
                name.GameObject.SetActive(false);
            });
            BuildFeature(panel, feature);

            // The close control: a ring that empties with the countdown's digit in it, then the red "x".
            var close = UiKit.RoundButton("X", panel, UiKit.TopRight, new Vector2(-8f, -8f), 72f, UiSprites.ButtonClose, UiPalette.Red, UiSprites.IconClose);
            var timer = UiKit.Node("Countdown", panel, UiKit.TopRight, new Vector2(-8f, -8f), new Vector2(72f, 72f));
            UiKit.Picture(timer, UiSprites.ButtonRound, UiPalette.Grey, tintSprite: true);
            var ringImage = UiKit.Picture(UiKit.Stretch("Ring", timer, 4f), UiSprites.Ring, UiPalette.Orange, tintSprite: true);
            ringImage.Type = ImageType.Filled;
            ringImage.FillMethod = FillMethod.Radial360;
            ringImage.FillOrigin = 2;
            ringImage.FillAmount = 1f;
            var digitText = UiKit.Number(UiKit.Stretch("Digit", timer, 10f), 34f);
            close.Interactable = false;
            close.GameObject.SetActive(false);

            panel.LocalScale = new Vector3(0.6f);
            panel.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
            var card = new Card(request, root.GameObject, close, true, ringImage, digitText, timer.GameObject)
            {
                Shows = feature,
            };
            card.Tick(0f);
            return card;
        }

        /// <summary>The banner: a slim card along the bottom with a tip about the game and an "x".</summary>
        public static Card Banner(RectTransform parent, HouseAdRequest request, float height, int firstTip)
        {
            var root = UiKit.Node("HouseBanner_" + request.UnitId, parent, UiKit.Bottom, new Vector2(0, height * 0.5f), new Vector2(540f, height));
            root.AnchorMin = Vector2.Zero;
            root.AnchorMax = new Vector2(1f, 0f);
            root.SizeDelta = new Vector2(0, height);
            UiKit.Picture(root, UiSprites.Panel, UiPalette.Panel, ImageType.Sliced, raycast: true);
            var words = UiKit.Node("Tip", root, UiKit.Centre, Vector2.Zero, new Vector2(540f - 2f * height, height - 12f));
            words.GameObject.AddComponent<CanvasGroup>();
            words.GameObject.AddComponent<GroupAlpha>();
            var icon = UiKit.Node("Icon", words, new Vector2(0f, 0.5f), new Vector2(height * 0.3f, 0), new Vector2(height * 0.6f, height * 0.6f));
            var iconImage = UiKit.Picture(icon, Tips[firstTip % Tips.Length].Icon, UiPalette.Orange);
            var line = UiKit.Stretch("Text", words);
            line.OffsetMin = new Vector2(height * 0.6f + 12f, 0f);
            var text = UiKit.Words(line, "", 24f, UiPalette.Ink, TextAnchor.MiddleLeft);
            var close = UiKit.RoundButton("X", root, new Vector2(1f, 0.5f), new Vector2(-height * 0.5f, 0), height * 0.7f,
                UiSprites.ButtonClose, UiPalette.Red, UiSprites.IconClose);
            var card = new Card(request, root.GameObject, close, false, tip: text) { tipIndex = firstTip };
            card.bannerIcon = iconImage;
            card.ShowTip();
            return card;
        }

        private Image? bannerIcon;

        /// <summary>Advances the countdown or the banner's tips by <paramref name="seconds"/>.</summary>
        public void Tick(float seconds)
        {
            age += seconds;
            if (IsFullScreen) TickCountdown();
            else if (tip != null && age >= TIP_SECONDS) NextTip(tip);
        }

        // Apart from Tick, so the fade's callback (and what it captures) is only made when a tip changes, not
        // on every frame.
        private void NextTip(Text tip)
        {
            age = 0f;
            tipIndex++;
            var group = tip.Transform.Parent?.GameObject.GetComponent<GroupAlpha>();
            if (group == null)
            {
                ShowTip();
                return;
            }
            Tweens.Kill(group);
            group.TweenAlpha(0f, 0.2f).OnComplete(() =>
            {
                ShowTip();
                group.TweenAlpha(1f, 0.25f);
            });
        }

        private void TickCountdown()
        {
            if (ring == null || digit == null || cross == null) return;
            float left = CountdownLeft;
            ring.FillAmount = left / COUNTDOWN_SECONDS;
            digit.Value = NumberText.Of((int)MathF.Ceiling(left));
            if (left > 0f || CloseButton.Interactable) return;
            cross.SetActive(false);
            CloseButton.GameObject.SetActive(true);
            CloseButton.Interactable = true;
            var t = CloseButton.Transform;
            t.LocalScale = new Vector3(0.5f);
            t.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
        }

        private void ShowTip()
        {
            if (tip == null || tip.IsDestroyed) return;
            var (key, icon) = Tips[tipIndex % Tips.Length];
            UiKit.Localize(tip, key);
            if (bannerIcon != null) UiKit.SetSprite(bannerIcon, icon);
        }
    }
}
