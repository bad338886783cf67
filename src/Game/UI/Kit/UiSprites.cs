namespace WhiskerHeights.Game.UI;

/// <summary>
/// Names of the UI kit pictures in the "UIAtlas" sprite atlas. Every screen and popup takes its pictures from
/// here, so the kit can be re-skinned in one place.
/// </summary>
public static class UiSprites
{
    /// <summary>The atlas file of the UI kit (in the atlas folder beside the four game atlases).</summary>
    public const string Atlas = "UIAtlas";

    public const string Logo = "UI_Logo";
    public const string Panel = "UI_Panel";
    public const string PanelHeader = "UI_PanelHeader";
    public const string Pill = "UI_White";
    public const string ButtonGreen = "UI_Button_Green";
    public const string ButtonOrange = "UI_Button_Orange";
    public const string ButtonBlue = "UI_Button_Blue";
    public const string ButtonGrey = "UI_Button_Grey";
    public const string ButtonRound = "UI_Button_Round";
    public const string ButtonClose = "UI_Button_Close";
    public const string Tip = "UI_RedDot";
    public const string FocusRing = "UI_FocusRing";
    public const string Ring = "UI_Ring";
    public const string RingBack = "UI_RingBack";
    public const string Glow = "UI_Burst";

    public const string IconPlay = "UI_Icon_Play";
    public const string IconPause = "UI_Icon_Pause";
    public const string IconShop = "UI_Icon_Shop";
    public const string IconCollection = "UI_Icon_Collection";
    public const string IconSettings = "UI_Icon_Option";
    public const string IconCoin = "UI_Icon_Coin";
    public const string IconGem = "UI_Icon_Gem";
    public const string IconCrown = "UI_Icon_Crown";
    public const string IconVideo = "UI_Icon_Video";
    /// <summary>None: the close button's own picture carries its cross.</summary>
    public const string IconClose = "";
    public const string IconStar = "UI_Icon_Star";
    public const string IconRate = "UI_Icon_Rate";
    public const string AdCard = "UI_AdCard";
    public const string IconHeart = "UI_Icon_Gift";
    public const string IconCheck = "UI_Icon_Gift";
    public const string IconSoundOn = "UI_Icon_SoundOn";
    public const string IconSoundOff = "UI_Icon_SoundOff";
    public const string IconVibrationOn = "UI_Icon_VibrateOn";
    public const string IconVibrationOff = "UI_Icon_VibrateOff";
}
