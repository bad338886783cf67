using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

// Paging through the other locked items of the shown kind. An item found unlocked leaves the popup's list and the
// view (and the position) stays on the item it showed, so the buttons keep acting on what the player sees and the
// next press moves on from there.
public partial class PopupDetail
{
    public void TurnToRight()
    {
        ScreenSound.Play(SoundName.ButtonYes);
        var list = ShownList;
        int n = list.Count;
        if (n == 0) return;
        if (index < n - 1)
        {
            index++;
            rightarrow.GameObject.SetActive(index < n - 1);
        }
        else
        {
            index = n - 1;
            rightarrow.GameObject.SetActive(false);
        }
        AfterTurn(list);
        if (!IsCatShown) Log.Info("LISTCOUNT: " + PlatformIDList.Count);
    }

    public void TurnToLeft()
    {
        ScreenSound.Play(SoundName.ButtonYes);
        var list = ShownList;
        if (list.Count < 2) return;
        rightarrow.GameObject.SetActive(true);
        index = Math.Clamp(index - 1, 1, list.Count - 1);
        AfterTurn(list);
    }

    private void AfterTurn(List<string> list)
    {
        string next = list[index];
        bool unlocked = Common.IsCatID(next) ? PlayerDataSystem.Instance.IsUnlockedCat(next) : PlayerDataSystem.Instance.IsUnlockedPlatform(next);
        if (!unlocked)
        {
            ID = next;
            Refresh(ID);
            return;
        }
        list.RemoveAt(index);
        int shown = list.IndexOf(ID);
        index = shown >= 0 ? shown : Math.Clamp(index, 0, Math.Max(0, list.Count - 1));
        rightarrow.GameObject.SetActive(index < list.Count - 1);
    }
}
