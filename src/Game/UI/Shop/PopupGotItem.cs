using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// Reveals a drawn cat: the capsule drops, shakes and opens (animator state "Show") with its sounds, then the cat's
/// picture and name show. While it is up the shop hides its buttons and the main screen.
/// </summary>
public partial class PopupGotItem : GUIBase, PopupGotItem.iSubject
{
    public const string animeShow = "Show";
    /// <summary>Seconds after the start of the reveal when the capsule opens and when the cat is shown.</summary>
    public const float OpenSoundDelay = 1.25f;
    public const float GetSoundDelay = 1.5f;

    public Text itemName = null!;
    public Image icon = null!;
    public Button got = null!;
    public Animator animator = null!;
    public readonly List<iObserver> observers = new();

    /// <summary>The line-up's entry: fetches the popup and shows it.</summary>
    public static void PopShow(object[] parameters) => UIStation.Show<PopupGotItem>();

    protected override void Start() => got.OnClick.AddListener(Close);

    /// <summary>Shows the reveal of <paramref name="iItem"/>.</summary>
    public async Task Show(iItemData iItem)
    {
        base.Show();
        ScreenSound.Play(SoundName.Gacha_Start);
        Common.Delay(OpenSoundDelay, () => ScreenSound.Play(SoundName.GachaOpen));
        Common.Delay(GetSoundDelay, () => ScreenSound.Play(SoundName.Gacha_Get));
        animator.Play(animeShow, 0, 0f);
        var localTable = await ResourceStation.LoadJson<LocalizationTable>();
        itemName.Value = localTable.LocalizationText(iItem.getLocalName());
        var sprite = await AtlasStation.GetSprite(eBundle.ItemSpriteAtlas, iItem.getIcon());
        if (sprite != null) icon.Sprite = sprite;
        Notify(true);
    }

    /// <summary>The got button: back to the shop.</summary>
    public void Close()
    {
        base.Hide();
        UIStation.RemoveAction(eUI.GotItem);
        Notify(false);
        ScreenSound.Play(SoundName.ButtonYes);
        if (Player.GachaSystem.Instance.IsCDIng) PopupShop.ButtonAnimeSet(false);
    }

    public override void Hide() => Close();

    public void Register(iObserver observer)
    {
        if (!observers.Contains(observer)) observers.Add(observer);
    }

    public void UnRegister(iObserver observer) => observers.Remove(observer);

    public void Notify(bool show)
    {
        for (int i = 0; i < observers.Count; i++) observers[i].Notified(show);
    }
}
