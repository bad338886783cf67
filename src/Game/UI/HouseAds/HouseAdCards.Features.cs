using System.Numerics;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

// What the house ads show: the game's own features with the game's own art, and short tips for the banner.
public sealed partial class HouseAdCards
{
    /// <summary>The features a full-screen card can show, in the order the cards take turns.</summary>
    public enum Feature
    {
        /// <summary>A cat the player has not met yet.</summary>
        NewCat,
        /// <summary>The shop machine.</summary>
        ShopMachine,
        /// <summary>A cat-tree skin the player does not have yet.</summary>
        TreeSkin,
        /// <summary>A peek at the collection.</summary>
        Collection,
    }

    /// <summary>The banner's tips (text key, icon), in the order they take turns.</summary>
    public static readonly (string Key, string Icon)[] Tips =
    [
        ("Tip_Perfect", UiSprites.IconStar),
        ("Tip_Combo", UiSprites.IconStar),
        ("Tip_Gift", UiSprites.IconHeart),
        ("Tip_Rocket", UiSprites.IconPlay),
        ("Tip_Bags", UiSprites.IconCoin),
        ("Tip_Shop", UiSprites.IconShop),
        ("Tip_Best", UiSprites.IconCrown),
    ];

    private int nextFeature;
    private int nextTip;

    /// <summary>
    /// The feature the next full-screen card shows: the features take turns, skipping a new cat or a new cat tree
    /// when the player already has them all.
    /// </summary>
    public Feature NextFeature()
    {
        for (int tries = 0; tries < 4; tries++)
        {
            var feature = (Feature)(nextFeature++ % 4);
            if (feature == Feature.NewCat && Card.UnmetCat() == null) continue;
            if (feature == Feature.TreeSkin && Card.MissingTree() == null) continue;
            return feature;
        }
        return Feature.Collection;
    }

    public sealed partial class Card
    {
        /// <summary>The cats shown on the collection card.</summary>
        public static readonly string[] FeaturedCats = ["Icon_Cat1_02", "Icon_Cat1_05", "Icon_Cat1_09", "Icon_Cat1_13"];

        /// <summary>The first cat of the table the player does not hold, or none.</summary>
        public static sCatData? UnmetCat()
        {
            var table = Cached<CatTable>();
            if (table == null) return null;
            foreach (var id in table.GetListID())
            {
                if (!PlayerDataSystem.Instance.Cats.ContainsKey(id) && table.TryGet(id, out var row)) return row;
            }
            return null;
        }

        /// <summary>The first cat tree of the table the player does not hold, or none.</summary>
        public static sPlatformData? MissingTree()
        {
            var table = Cached<PlatformTable>();
            if (table == null) return null;
            foreach (var id in table.GetListID())
            {
                if (!PlayerDataSystem.Instance.Platforms.ContainsKey(id) && table.TryGet(id, out var row)) return row;
            }
            return null;
        }

        private static T? Cached<T>() where T : class, ITableBase, new()
        {
            if (!PreLoadSystem.Preloaded) return null;
            var task = ResourceStation.LoadJson<T>();
            return task.IsCompletedSuccessfully ? task.CompletedResult() : null;
        }

        /// <summary>The card's middle: the feature's art on a soft burst, a title and a line of text.</summary>
        private static void BuildFeature(RectTransform panel, Feature feature)
        {
            var stage = UiKit.Node("Feature", panel, UiKit.Centre, new Vector2(0, 50f), new Vector2(300f, 300f));
            var glow = UiKit.Picture(UiKit.Stretch("Glow", stage, -20f), UiSprites.Glow, UiPalette.Gold.WithAlpha(0.45f), tintSprite: true);
            glow.Transform.TweenLocalRotateZ(360f, 24f).SetEase(Ease.Linear).SetLoops(-1);
            string title, text;
            string? caption = null;
            switch (feature)
            {
                case Feature.NewCat:
                    var cat = UnmetCat();
                    title = "HouseAd_CatTitle";
                    text = "HouseAd_CatText";
                    caption = cat?.CatLocalName;
                    ItemArt(stage, cat?.Icon ?? FeaturedCats[0], 230f);
                    break;
                case Feature.ShopMachine:
                    title = "HouseAd_ShopTitle";
                    text = "HouseAd_ShopText";
                    var machine = UiKit.Node("Machine", stage, UiKit.Centre, new Vector2(0, -6f), new Vector2(210f, 280f));
                    UiKit.Picture(machine, "UI_Gacha_Machine", UiPalette.Orange);
                    break;
                case Feature.TreeSkin:
                    var tree = MissingTree();
                    title = "HouseAd_TreeTitle";
                    text = "HouseAd_TreeText";
                    caption = tree?.PlatformLocalName;
                    ItemArt(stage, tree?.Icon ?? "Icon_Platform1_02", 240f);
                    break;
                default:
                    title = "UI_Collection";
                    text = "HouseAd_CollectionText";
                    for (int i = 0; i < FeaturedCats.Length; i++)
                    {
                        var angle = MathF.PI * (0.75f + 0.5f * i);
                        var slot = UiKit.Node("Cat" + i, stage, UiKit.Centre, new Vector2(MathF.Cos(angle) * 78f, MathF.Sin(angle) * 78f), new Vector2(118f, 118f));
                        UiKit.Picture(slot, UiSprites.ButtonRound, UiPalette.Panel, tintSprite: true);
                        var icon = UiKit.Flat(UiKit.Stretch("Icon", slot, 8f), Color.Clear);
                        icon.PreserveAspect = true;
                        ShowItemIcon(icon, FeaturedCats[i]);
                    }
                    break;
            }
            if (caption != null)
            {
                var ribbon = UiKit.Node("Name", stage, UiKit.Bottom, new Vector2(0, 4f), new Vector2(240f, 52f));
                UiKit.Picture(ribbon, UiSprites.PanelHeader, UiPalette.PanelHeader, ImageType.Sliced);
                var words = UiKit.Stretch("Label", ribbon);
                words.OffsetMin = new Vector2(18f, 8f);
                words.OffsetMax = new Vector2(-18f, -6f);
                UiKit.Label(words, caption, 28f, Color.White, TextAnchor.MiddleCenter, outline: true).Wrap = false;
            }
            UiKit.Label(UiKit.Node("Title", panel, UiKit.Centre, new Vector2(0, -150f), new Vector2(420f, 56f)), title, 36f, UiPalette.Ink).Wrap = false;
            UiKit.Label(UiKit.Node("Text", panel, UiKit.Centre, new Vector2(0, -228f), new Vector2(410f, 96f)), text, 26f, UiPalette.InkSoft);
        }

        private static void ItemArt(RectTransform stage, string icon, float size)
        {
            var image = UiKit.Flat(UiKit.Node("Art", stage, UiKit.Centre, new Vector2(0, 16f), new Vector2(size, size)), Color.Clear);
            image.PreserveAspect = true;
            ShowItemIcon(image, icon);
        }

        private static void ShowItemIcon(Image image, string icon) => GameTask.Forget(LoadItemIcon(image, icon), "House-ad picture");

        private static async Task LoadItemIcon(Image image, string icon)
        {
            if (!PreLoadSystem.Preloaded) return;
            var destroyed = image.DestroyCancellationToken;
            var sprite = await AtlasStation.GetSprite(eBundle.ItemSpriteAtlas, icon);
            if (sprite == null || destroyed.IsCancellationRequested) return;
            image.Sprite = sprite;
            image.Color = Color.White;
        }
    }
}
