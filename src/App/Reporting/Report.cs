using System.Text.Json.Serialization;

namespace WhiskerHeights.App.Reporting;

/// <summary>The JSON summary written by <c>--report</c> at exit. Keys are camelCase.</summary>
public sealed class Report
{
    /// <summary>Frames run.</summary>
    public long Frames { get; set; }

    /// <summary>Unscaled game time run, in seconds.</summary>
    public double Seconds { get; set; }

    /// <summary>One entry per finished run, in order.</summary>
    public List<RunSummary> Runs { get; } = new();

    /// <summary>The best score on record.</summary>
    public long Best { get; set; }

    /// <summary>The coin balance as exact decimal text (money has arbitrary precision); written as a JSON number.</summary>
    [JsonConverter(typeof(DecimalTextConverter))]
    public string Coins { get; set; } = "0";

    public long Gems { get; set; }

    /// <summary>The unlock counters by route name.</summary>
    public Dictionary<string, long> Progress { get; } = new();

    public ItemCounts Cats { get; set; } = new();

    public ItemCounts Platforms { get; set; } = new();

    /// <summary>How many times each stage state was entered, by state name.</summary>
    public Dictionary<string, long> StateCounts { get; } = new();

    public LogCounts LogCounts { get; set; } = new();

    /// <summary>The messages of the exceptions that were logged or escaped, first line each.</summary>
    public List<string> Exceptions { get; } = new();
}
