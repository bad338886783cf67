/*
 * Builds the two kinds of house-ad card from UiKit pieces and ties each built object to the
 * request it answers. HouseAdCards.OnRequested picks the factory by ad kind, stores the card and
 * then hooks CloseButton to the request, so both factories return that button without a listener.
 * Closing runs through the request: its Closed event makes HouseAdCards destroy the card's
 * GameObject. Pictures may arrive after a factory has returned, so each starts from a fallback
 * colour.
 */
using System.Numerics;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Device.Ads;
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
    public sealed class Card
    {
        /// <summary>The cats shown on the full-screen card: a peek at the collection.</summary>
        public static readonly string[] FeaturedCats = ["Icon_Cat1_02", "Icon_Cat1_05", "Icon_Cat1_09", "Icon_Cat1_13"];

        private Card(HouseAdRequest request, GameObject gameObject, Button closeButton, bool fullScreen)
        {
            Request = request;
            GameObject = gameObject;
            CloseButton = closeButton;
            IsFullScreen = fullScreen;
        }

        /// <summary>
        /// Matched by reference in OnWithdrawn to find the card that a closed request belongs to.
        /// </summary>
        public HouseAdRequest Request { get; }

        public GameObject GameObject { get; }

        /// <summary>The button the player presses to close the card.</summary>
        public Button CloseButton { get; }

        /// <summary>
        /// Decides whether Escape closes the card and whether it blocks the game's back key;
        /// banners do neither.
        /// </summary>
        public bool IsFullScreen { get; }

        /// <summary>
        /// The interstitial: a dark screen with a big panel inviting the player to collect every cat, four cats
        /// from the collection, a round "x" and a "Close" button.
        /// </summary>
        public static Card FullScreen(RectTransform parent, HouseAdRequest request)
        {
            var root = UiKit.Stretch("HouseAd_" + request.UnitId, parent);
            // The backdrop takes raycasts so that taps beside the panel do not reach the screens
            // underneath.
            UiKit.Flat(root, new Color(0.06f, 0.04f, 0.1f, 0.86f), raycast: true);
            var panel = UiKit.Node("Panel", root, UiKit.Centre, new Vector2(0, 10f), new Vector2(480f, 740f));
            UiKit.Panel(panel);
            var logo = UiKit.Node("Logo", panel, UiKit.Top, new Vector2(0, -120f), new Vector2(400f, 190f));
            // Starts transparent, and SetSprite keeps the current alpha when the sprite arrives,
            // so the callback below must set opaque white for the logo to show. If the kit lacks
            // the logo, that callback never runs and the name label stays.
            var logoImage = UiKit.Picture(logo, UiSprites.Logo, Color.Clear);
            var name = UiKit.Label(UiKit.Stretch("Name", logo, 10f), "AppName", 56f, UiPalette.Orange, TextAnchor.MiddleCenter, outline: true);
            // The painted logo replaces the outlined name once its picture is there.
            UiKit.WithSprite(UiSprites.Logo, _ =>
            {
                logoImage.Color = Color.White;
                name.GameObject.SetActive(false);
            });

            var heading = UiKit.Node("Heading", panel, UiKit.Centre, new Vector2(0, 100f), new Vector2(420f, 60f));
            UiKit.Label(heading, "UI_Collection", 44f, UiPalette.Ink);
            var cats = UiKit.Node("Cats", panel, UiKit.Centre, new Vector2(0, -10f), new Vector2(440f, 120f));
            for (int i = 0; i < FeaturedCats.Length; i++)
            {
                // Puts the 96-wide slots at x = -159, -53, 53 and 159, leaving gaps of 10. The 1.5
                // is half the last index, so the row stays centred only with four cats.
                var slot = UiKit.Node("Cat" + i, cats, UiKit.Centre, new Vector2((i - 1.5f) * 106f, 0), new Vector2(96f, 96f));
                UiKit.Picture(slot, UiSprites.ButtonRound, UiPalette.PanelHeader.WithAlpha(0.35f), tintSprite: true);
                var icon = UiKit.Flat(UiKit.Stretch("Icon", slot, 8f), Color.Clear);
                icon.PreserveAspect = true;
                ShowCatIcon(icon, FeaturedCats[i]);
            }
            var text = UiKit.Node("Text", panel, UiKit.Centre, new Vector2(0, -120f), new Vector2(420f, 90f));
            UiKit.Label(text, "UI_HouseAd", 30f, UiPalette.InkSoft);

            var close = UiKit.Button("Close", panel, UiKit.Centre, new Vector2(0, -270f), new Vector2(300f, 90f),
                UiSprites.ButtonGreen, UiPalette.Green, null, "UI_Close", 38f);
            var cross = UiKit.RoundButton("X", panel, UiKit.TopRight, new Vector2(-8f, -8f), 72f, UiSprites.ButtonClose, UiPalette.Red, UiSprites.IconClose);
            // Wired here because the card exposes a single CloseButton, which OnRequested hooks up
            // itself.
            cross.OnClick.AddListener(request.Close);

            panel.LocalScale = new Vector3(0.6f);
            panel.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
            return new Card(request, root.GameObject, close, true);
        }

        /// <summary>The banner: a slim card along the bottom with the game's name, a thank-you line and an "x".</summary>
        public static Card Banner(RectTransform parent, HouseAdRequest request, float height)
        {
            var root = UiKit.Node("HouseBanner_" + request.UnitId, parent, UiKit.Bottom, new Vector2(0, height * 0.5f), new Vector2(540f, height));
            // Replaces Node's single anchor point with the parent's whole bottom edge; a
            // SizeDelta.X of 0 then makes the banner as wide as its parent instead of 540.
            root.AnchorMin = Vector2.Zero;
            root.AnchorMax = new Vector2(1f, 0f);
            root.SizeDelta = new Vector2(0, height);
            UiKit.Picture(root, UiSprites.Panel, UiPalette.Panel, ImageType.Sliced, raycast: true);
            var icon = UiKit.Node("Icon", root, new Vector2(0f, 0.5f), new Vector2(height * 0.5f + 8f, 0), new Vector2(height - 16f, height - 16f));
            UiKit.Picture(icon, UiSprites.IconHeart, UiPalette.Orange);
            var words = UiKit.Stretch("Text", root);
            // Keeps the words clear of icon and button: at height 84 the icon ends at x = 84 and
            // the text starts at 94, stopping 88 short of the right edge.
            words.OffsetMin = new Vector2(height + 10f, 6f);
            words.OffsetMax = new Vector2(-height - 4f, -6f);
            UiKit.Label(words, "UI_HouseAd", 26f, UiPalette.Ink, TextAnchor.MiddleLeft);
            var close = UiKit.RoundButton("X", root, new Vector2(1f, 0.5f), new Vector2(-height * 0.5f, 0), height * 0.7f,
                UiSprites.ButtonClose, UiPalette.Red, UiSprites.IconClose);
            return new Card(request, root.GameObject, close, false);
        }

        private static void ShowCatIcon(Image image, string icon) => GameTask.Forget(LoadCatIcon(image, icon), "House-ad cat icon");

        private static async Task LoadCatIcon(Image image, string icon)
        {
            // Unlike the kit sprites, a cat icon does not wait for the preload: the image stays
            // clear and only its tinted slot shows.
            if (!PreLoadSystem.Preloaded) return;
            var sprite = await AtlasStation.GetSprite(eBundle.ItemSpriteAtlas, icon);
            // The card may have been closed during the await, which destroys the image.
            if (sprite == null || image.IsDestroyed) return;
            image.Sprite = sprite;
            image.Color = Color.White;
        }
    }
}
