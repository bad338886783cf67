namespace WhiskerHeights.Game.Data;

/// <summary>The unlock routes of cats and platforms; saved by member name, tabled by number.</summary>
public enum eGetWay
{
    Default = 0,
    Shop = 1,
    MaxScore = 2,
    LoginDays = 3,
    PlayTimes = 4,
    WatchAdsTimes = 5,
    Gift = 6,
    PassChallenge = 9,
    CumScore = 10,
    ShopTimes = 11,
}
