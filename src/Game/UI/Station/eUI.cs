
namespace WhiskerHeights.Game.UI;

/// <summary>
/// Popup kinds with their popup class and template name (group UI). The declared order is the line-up's priority.
/// </summary>
public enum eUI
{
    [UI(null, "")] None = 0,
    [UI(typeof(PopupGift), "PopupGift")] Gift = 4,
    [UI(typeof(PopupRevive), "PopupRevive")] Revive = 5,
    [UI(typeof(PopupOption), "PopupOption")] Option = 6,
    [UI(typeof(PopupShop), "PopupShop")] Shop = 7,
    [UI(typeof(PopupItem), "PopupItem")] Item = 9,
    [UI(typeof(PopupDetail), "PopupDetail")] Detail = 10,
    [UI(typeof(PopupGotItem), "PopupGotItem")] GotItem = 11,
    [UI(typeof(PopupRate), "PopupRate")] Rate = 12,
    [UI(typeof(PopupStats), "PopupStats")] Stats = 13,
    [UI(typeof(PopupLoading), "PopupLoading")] Loading = 99,
}
