using System.Text.Json;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Device.Storage;

namespace WhiskerHeights.Game.Player;

/// <summary>
/// The player's own numbers, kept on this machine under their own preferences key (<see cref="PrefsKey"/>), apart
/// from the save record: runs played, the best score, jumps, landings and perfect ones, the longest combo, rocket
/// rides and the seconds of play. Counters never go below zero or wrap.
/// </summary>
public sealed class PlayerStats
{
    public const string PrefsKey = "PlayerStats";

    public long Runs { get; set; }
    public long Best { get; set; }
    public long Jumps { get; set; }
    public long Landings { get; set; }
    public long PerfectLandings { get; set; }
    public long LongestCombo { get; set; }
    public long RocketRides { get; set; }
    public double SecondsPlayed { get; set; }

    /// <summary>Perfect landings among all landings, 0..1 (0 before the first landing).</summary>
    public double PerfectShare => Landings <= 0 ? 0 : Math.Clamp(PerfectLandings / (double)Landings, 0, 1);

    public void CountRun() => Runs = Add(Runs);

    public void CountJump() => Jumps = Add(Jumps);

    public void CountLanding(bool perfect)
    {
        Landings = Add(Landings);
        if (perfect) PerfectLandings = Add(PerfectLandings);
    }

    public void CountRocketRide() => RocketRides = Add(RocketRides);

    public void SeeScore(long score) => Best = Math.Max(Best, score);

    public void SeeCombo(long combo) => LongestCombo = Math.Max(LongestCombo, combo);

    public void AddTime(double seconds)
    {
        if (seconds > 0 && double.IsFinite(seconds)) SecondsPlayed += seconds;
    }

    private static long Add(long v) => v == long.MaxValue ? v : v + 1;

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>The stored numbers; fresh ones, with a warning, when the stored text does not read back.</summary>
    public static PlayerStats Load(IKeyValueStore store)
    {
        if (!store.HasKey(PrefsKey)) return new PlayerStats();
        string text = store.GetString(PrefsKey);
        try
        {
            var stats = JsonSerializer.Deserialize<PlayerStats>(text, Options);
            if (stats != null && stats.IsSane()) return stats;
        }
        catch (JsonException)
        {
            // Reported below, with the rest.
        }
        Log.Warning($"The stored {PrefsKey} could not be read; the stats start again from zero.");
        return new PlayerStats();
    }

    public void Save(IKeyValueStore store) => store.SetString(PrefsKey, ToJson());

    private bool IsSane() =>
        Runs >= 0 && Best >= 0 && Jumps >= 0 && Landings >= 0 && PerfectLandings >= 0 && PerfectLandings <= Landings
        && LongestCombo >= 0 && RocketRides >= 0 && SecondsPlayed >= 0 && double.IsFinite(SecondsPlayed);

    private static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
}
