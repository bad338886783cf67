using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>The platform tab's page; its random button puts up a random unlocked cat tree, with its background.</summary>
public sealed class PlatformPage : CollectionPage<PlatformTable, sPlatformData>
{
    /// <summary>The platform tab, shared by the page and its elements.</summary>
    public static readonly CollectionKind<PlatformTable, sPlatformData> Tab = new Platforms();

    public Button random = null!;

    public static List<ElementItem> PlatformList => Tab.Elements;
    public static Dictionary<string, GameObject> PlatformTipList => Tab.Tips;
    public static GameObject? randomUse => Tab.RandomUse;
    public static int platformNumber => Tab.Built;

    protected override CollectionKind<PlatformTable, sPlatformData> Kind => Tab;
    protected override Button RandomButton => random;

    public Task BuildPlatformList() => BuildList();
    public void UnlockedPlatform() => Tab.RefreshElements();
    public static void PlatformSelect(string ID) => Tab.Select(ID);
    public static void CanclePlatformSelect(string ID) => Tab.CancelSelect(ID);
    public static void CanclePlatformSelect() => Tab.CancelSelect();

    /// <summary>The random button: a random unlocked platform becomes current, with its background.</summary>
    public void RandomPlatform() => RandomPick();

    /// <summary>Forgets the shared lists (a new scene builds new pages).</summary>
    public static void ResetShared() => Tab.ResetShared();

    /// <summary>
    /// The cat trees: the scene shows the row's visual and its background colours, and the random button sounds once
    /// the name is written.
    /// </summary>
    private sealed class Platforms : CollectionKind<PlatformTable, sPlatformData>
    {
        public override string FirstID => Common.PLATFORM_FIRST;
        public override SoundName PickSound => SoundName.ButtonYes;
        public override bool RandomSoundFirst => false;
        public override GameObject? TabTip => PopupItem.TipPlatform;
        protected override PlatformTable SharedTable => PopupItem.platformTable;

        public override void ShowInScene(string id, PlatformTable table)
        {
            var row = table[id];
            if (!GameSystem.Exists) return;
            GameSystem.Instance.ChangePlatform(row.Prefab);
            GameSystem.Instance.RecoverPlatform();
            GameSystem.Instance.ChangeBackground(id, ElementItem.ParseColor(row.Color1), ElementItem.ParseColor(row.Color2));
        }

        public override Task SetData(ElementItem element, string id, sPlatformData row) => element.SetPlatformData(id, row, false);
        public override void RecoverPages() => PopupItem.RecoverPlatformPage();

        public override string Current => PlayerDataSystem.Instance.NowPlatform;
        public override bool IsHeld(string id) => PlayerDataSystem.Instance.HasPlatform(id);
        public override bool IsUnlocked(string id) => PlayerDataSystem.Instance.IsUnlockedPlatform(id);
        public override bool IsNew(string id) => PlayerDataSystem.Instance.IsNewPlatform(id);
        public override void MakeCurrent(string id) => PlayerDataSystem.Instance.ChangeNowPlatform(id);
        public override string MakeRandomCurrent() => PlayerDataSystem.Instance.RamdomChangeNowPlatform();
    }
}
