namespace WhiskerHeights.Game.Play;

/// <summary>The phases of one run, from the main menu to the failure fall.</summary>
public enum eStageState
{
    None = 0,
    MainUI = 1,
    ClassicPlaying = 2,
    Skyrockets = 3,
    PopFly = 4,
    WaitRecover = 5,
    WaitGift = 6,
    Fail = 7,
}
