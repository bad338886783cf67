using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The options popup's settings beyond its two switches: the music and effects volume sliders, the fullscreen
/// and reduced-motion toggles, the language choice and the way to the stats. Everything is kept in the
/// preferences store (<see cref="GameSettings"/>); the window's fullscreen state is the window's own, kept with
/// its place. A language choice takes hold at the next start, through the game's own language switch.
/// </summary>
public sealed class OptionSettings : Component
{
    public Slider? musicSlider;
    public Slider? effectsSlider;
    public Button? fullscreenToggle;
    public Button? motionToggle;
    public Button? languageLeft;
    public Button? languageRight;
    public Text? languageName;
    public Text? languageHint;
    public Button? statsButton;
    public readonly Sprite?[] toggleSprites = new Sprite?[2];

    private bool shownFullscreen;
    private bool spritesShown;
    private IDisposable? settingsListener;

    private static readonly eLanguage[] Languages = Enum.GetValues<eLanguage>();

    protected override void Start()
    {
        musicSlider?.OnValueChanged.AddListener(v => GameSettings.MusicVolume = (int)MathF.Round(v));
        effectsSlider?.OnValueChanged.AddListener(v => GameSettings.EffectsVolume = (int)MathF.Round(v));
        fullscreenToggle?.OnClick.AddListener(ToggleFullscreen);
        motionToggle?.OnClick.AddListener(() => GameSettings.ReducedMotion = !GameSettings.ReducedMotion);
        languageLeft?.OnClick.AddListener(() => StepLanguage(-1));
        languageRight?.OnClick.AddListener(() => StepLanguage(1));
        statsButton?.OnClick.AddListener(OpenStats);
        settingsListener = GameSettings.Listen(Refresh);
        Refresh();
    }

    protected override void OnDestroy() => settingsListener?.Dispose();

    protected override void Update()
    {
        // F11 or Alt+Enter may change the window while the popup is open; the toggle pictures arrive after loading.
        bool sprites = toggleSprites[0] != null && toggleSprites[1] != null;
        if ((Window is { } w && w.Fullscreen != shownFullscreen) || (sprites && !spritesShown))
        {
            spritesShown = sprites;
            Refresh();
        }
    }

    private IWindowControl? Window => World.Services.TryGet<IWindowControl>();

    /// <summary>The language shown: the chosen one, else the one in force.</summary>
    public static eLanguage ShownLanguage => GameSettings.ChosenLanguage ?? LocalizationTable.language;

    private void ToggleFullscreen()
    {
        if (Window is not { } w) return;
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        w.Fullscreen = !w.Fullscreen;
        Refresh();
    }

    private void StepLanguage(int step)
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        int i = Array.IndexOf(Languages, ShownLanguage);
        GameSettings.ChosenLanguage = Languages[((i < 0 ? 0 : i) + step + Languages.Length) % Languages.Length];
    }

    private static void OpenStats()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        UIStation.Show<PopupStats>();
    }

    private void Refresh()
    {
        musicSlider?.SetValueWithoutNotify(GameSettings.MusicVolume);
        effectsSlider?.SetValueWithoutNotify(GameSettings.EffectsVolume);
        shownFullscreen = Window?.Fullscreen ?? false;
        if (fullscreenToggle != null)
        {
            ShowToggle(fullscreenToggle, shownFullscreen);
            fullscreenToggle.Interactable = Window != null;
        }
        if (motionToggle != null) ShowToggle(motionToggle, GameSettings.ReducedMotion);
        if (languageName != null) UiKit.Localize(languageName, LanguageNameKey(ShownLanguage));
        // The texts change at the next start; until then a line under the choice says so.
        languageHint?.GameObject.SetActive(ShownLanguage != LocalizationTable.language);
    }

    /// <summary>The text key of a language's own name.</summary>
    public static string LanguageNameKey(eLanguage language) => language switch
    {
        eLanguage.ZH_TW => "UI_LanguageName_ZH_TW",
        eLanguage.ZH_CH => "UI_LanguageName_ZH_CH",
        eLanguage.JP => "UI_LanguageName_JP",
        _ => "UI_LanguageName_EN",
    };

    private void ShowToggle(Button toggle, bool on)
    {
        if (toggle.TargetGraphic is Image image && toggleSprites[on ? 0 : 1] is { } sprite) image.Sprite = sprite;
    }
}
