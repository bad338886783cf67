using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The settings panel: a sound switch and a vibration switch (each an image showing its on or off picture,
/// stored in the preferences), a rate button and a close button.
/// </summary>
public partial class PopupOption : GUIBase
{
    public Transform? RectTransScaleGroup;
    public Image? Sound;
    public Sprite?[] SpriteSound = new Sprite?[2];
    public Image? Vibration;
    public Sprite?[] SpriteVibration = new Sprite?[2];
    public Button? ButtonRateUs;
    public Button? ButtonClose;

    /// <summary>Optional on/off word under each switch (layout extras, not part of the switch state).</summary>
    public Text? SoundState;
    public Text? VibrationState;

    private bool wired;

    /// <summary>The line-up's entry: fetches the popup and shows it.</summary>
    public static void PopShow(object[] parameters) => UIStation.Show<PopupOption>();

    protected override void Start() => Wire();

    private void Wire()
    {
        if (wired) return;
        wired = true;
        if (Sound != null) EventTriggerListener.Get(Sound.GameObject).onClick += SwitchSoundMute;
        if (Vibration != null) EventTriggerListener.Get(Vibration.GameObject).onClick += SwitchVibrationMute;
        ButtonRateUs?.OnClick.AddListener(OpenRate);
        ButtonClose?.OnClick.AddListener(Close);
    }

    public override void Show()
    {
        Wire();
        base.Show();
        if (RectTransScaleGroup != null) ShowPopupScale(RectTransScaleGroup, null);
        SetSoundSprite();
        SetVibrationSprite();
    }

    public override void Hide()
    {
        base.Hide();
        UIStation.RemoveAction(eUI.Option);
    }

    public void SwitchSoundMute(GameObject btn)
    {
        MusicSystem.Instance.SetSoundMute(!PlayerPrefsSystem.IsMuteSound);
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        SetSoundSprite();
    }

    public void SwitchVibrationMute(GameObject btn)
    {
        PlayerPrefsSystem.IsCloseVibration = !PlayerPrefsSystem.IsCloseVibration;
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        SetVibrationSprite();
        // Turning vibration on gives one short buzz as feedback; turning it off stops a running one.
        if (GameSystem.Exists) GameSystem.Instance.SetVibration(!PlayerPrefsSystem.IsCloseVibration);
    }

    public void SetSoundSprite()
    {
        bool muted = PlayerPrefsSystem.IsMuteSound;
        if (Sound != null) Sound.Sprite = SpriteSound[muted ? 1 : 0];
        SetState(SoundState, !muted);
    }

    public void SetVibrationSprite()
    {
        bool closed = PlayerPrefsSystem.IsCloseVibration;
        if (Vibration != null) Vibration.Sprite = SpriteVibration[closed ? 1 : 0];
        SetState(VibrationState, !closed);
    }

    private void SetState(Text? label, bool on)
    {
        if (label == null) return;
        var localize = label.GetComponent<TMProUILocaliztion>();
        string key = on ? "UI_On" : "UI_Off";
        if (localize != null) localize.LocalizationID = key;
        UiKit.Localize(label, key);
    }

    public void OpenRate()
    {
        MusicSystem.Instance.PlaySound(SoundName.Rate);
        StoreLink.Open(World);
    }

    public void Close()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }
}
