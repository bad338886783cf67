namespace WhiskerHeights.Game.Data;

/// <summary>Builds a table class from its JSON text, and knows the file name of every table.</summary>
public static class TableFactory
{
    /// <summary>The nine table classes the game loads.</summary>
    public static readonly IReadOnlyList<Type> TableTypes =
    [
        typeof(AnalyticsTable), typeof(CatTable), typeof(DifficultyTable), typeof(GachaShopTable),
        typeof(LocalizationTable), typeof(PlatformProbabilityTable), typeof(PlatformTable), typeof(ScoringTable),
        typeof(ValueTable),
    ];

    /// <summary>The asset file name of a table class, e.g. "CatTable.json".</summary>
    public static string FileName(Type tableType) => tableType.Name + ".json";

    public static T Create<T>(string content) where T : class, ITableBase => (T)Create(typeof(T), content);

    /// <summary>Runs the table's content constructor; a format error comes out unwrapped.</summary>
    public static ITableBase Create(Type tableType, string content)
    {
        if (tableType == typeof(CatTable)) return new CatTable(content);
        if (tableType == typeof(PlatformTable)) return new PlatformTable(content);
        if (tableType == typeof(DifficultyTable)) return new DifficultyTable(content);
        if (tableType == typeof(ScoringTable)) return new ScoringTable(content);
        if (tableType == typeof(ValueTable)) return new ValueTable(content);
        if (tableType == typeof(PlatformProbabilityTable)) return new PlatformProbabilityTable(content);
        if (tableType == typeof(GachaShopTable)) return new GachaShopTable(content);
        if (tableType == typeof(AnalyticsTable)) return new AnalyticsTable(content);
        if (tableType == typeof(LocalizationTable)) return new LocalizationTable(content);
        throw new ArgumentException($"{tableType.Name} is not a game table", nameof(tableType));
    }
}
