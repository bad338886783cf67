namespace WhiskerHeights.Game.Data;

/// <summary>Shared values, all in the row "Common". A missing row logs on every read and gives 0.</summary>
public sealed class ValueTable : TableBase<sValueData>
{
    public const string KeyCommon = "Common";

    public ValueTable()
    {
    }

    public ValueTable(string content) : base(content)
    {
    }

    public int ShopAds_TimeInterval => this[KeyCommon].ShopAds_TimeInterval;
    public int Skyrocket_StackNum => this[KeyCommon].Skyrocket_StackNum;
    public int Bonus_PerScore => this[KeyCommon].Bonus_PerScore;
    public int Bonus_Value => this[KeyCommon].Bonus_Value;
    public int Score_Revival => this[KeyCommon].Score_Revival;
}
