using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>Asks the player to rate the app; rating opens the store page and the prompt is never offered again.</summary>
public partial class PopupRate : GUIBase
{
    /// <summary>Seconds between the rating and the popup hiding.</summary>
    public const float HIDE_DELAY = 0.25f;

    public Button? ButtonClose;
    public Button? ButtonConnect;
    public Transform? RectTransScaleGroup;

    private bool wired;

    /// <summary>The line-up's entry: fetches the popup and shows it.</summary>
    public static void PopShow(object[] parameters) => UIStation.Show<PopupRate>();

    protected override void Start() => Wire();

    private void Wire()
    {
        if (wired) return;
        wired = true;
        ButtonClose?.OnClick.AddListener(Close);
        ButtonConnect?.OnClick.AddListener(RateUs);
    }

    public override void Show()
    {
        Wire();
        base.Show();
        MusicSystem.Instance.PlaySound(SoundName.UIFuse);
        if (RectTransScaleGroup != null) ShowPopupScale(RectTransScaleGroup, null);
    }

    public void RateUs()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        PlayerPrefsSystem.HaveRated = true;
        StoreLink.Open(World);
        World.Timers.Delay(HIDE_DELAY, HideIfOpen);
    }

    // The player may already have closed it (back key) within the quarter second.
    private void HideIfOpen()
    {
        if (!IsDestroyed && IsOpen) Hide();
    }

    public void Close()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        UIStation.RemoveAction(eUI.Rate);
    }
}
