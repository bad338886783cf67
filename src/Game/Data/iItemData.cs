namespace WhiskerHeights.Game.Data;

/// <summary>The read-only view of a collectable item (a cat or a platform skin) used by the gift and got-item popups.</summary>
public interface iItemData
{
    string getID();

    string getIcon();

    int getCondition();

    string getGetWayName();

    string getLocalName();

    string getLocalInfo();
}
