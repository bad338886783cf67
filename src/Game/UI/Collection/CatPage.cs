using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>The cat tab's page (the apparel tab); its random button dresses the cat in a random unlocked cat.</summary>
public sealed class CatPage : CollectionPage<CatTable, sCatData>
{
    /// <summary>The cat tab, shared by the page and its elements.</summary>
    public static readonly CollectionKind<CatTable, sCatData> Tab = new Cats();

    public Button randomCat = null!;

    public static List<ElementItem> CatList => Tab.Elements;
    public static Dictionary<string, GameObject> CatTipList => Tab.Tips;
    public static GameObject? randomUse => Tab.RandomUse;
    public static int catNumber => Tab.Built;

    protected override CollectionKind<CatTable, sCatData> Kind => Tab;
    protected override Button RandomButton => randomCat;

    public Task BuildCatList() => BuildList();
    public void UnlockedCat() => Tab.RefreshElements();
    public static void CatSelect(string ID) => Tab.Select(ID);
    public static void CancelCatSelect(string ID) => Tab.CancelSelect(ID);
    public static void CancelCatSelect() => Tab.CancelSelect();

    /// <summary>The random button: a random unlocked cat becomes current.</summary>
    public void RandomApparelWear() => RandomPick();

    /// <summary>Forgets the shared lists (a new scene builds new pages).</summary>
    public static void ResetShared() => Tab.ResetShared();

    /// <summary>The cats: the cat is shown by its ID, and the random button sounds before the cat changes.</summary>
    private sealed class Cats : CollectionKind<CatTable, sCatData>
    {
        public override string FirstID => Common.CAT_FIRST;
        public override SoundName PickSound => SoundName.ChangeCat;
        public override bool RandomSoundFirst => true;
        public override GameObject? TabTip => PopupItem.TipCat;
        protected override CatTable SharedTable => PopupItem.catTable;

        public override void ShowInScene(string id, CatTable table)
        {
            if (!GameSystem.Exists) return;
            GameSystem.Instance.ChangeCat(id);
            GameSystem.Instance.AnimatorRecover();
        }

        public override Task SetData(ElementItem element, string id, sCatData row) => element.SetCatData(id, row, false);
        public override void RecoverPages() => PopupItem.RecoverCatPage();

        public override string Current => PlayerDataSystem.Instance.NowCat;
        public override bool IsHeld(string id) => PlayerDataSystem.Instance.HasCat(id);
        public override bool IsUnlocked(string id) => PlayerDataSystem.Instance.IsUnlockedCat(id);
        public override bool IsNew(string id) => PlayerDataSystem.Instance.IsNewCat(id);
        public override void MakeCurrent(string id) => PlayerDataSystem.Instance.ChangeNowCat(id);
        public override string MakeRandomCurrent() => PlayerDataSystem.Instance.RamdomChangeNowCat();
    }
}
