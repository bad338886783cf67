/*
 * Turns a PlayerData record into the save's JSON text and back. Serialize writes the fields by
 * hand; Deserialize parses the text and passes each root property to ReadProperty, which fills a
 * new record through the small typed readers below. Property names are literals on both sides, so
 * a rename has to be made in both. A value of the wrong type ends the whole read with a
 * SaveFormatException, while unknown property names are skipped. No state is kept between calls.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.Player;

/// <summary>
/// The save record's JSON text: compact, properties in field order, date-times as ISO 8601 (local times carry
/// their UTC offset, the minimum date-time none), routes keyed by member name.
/// </summary>
public static class PlayerDataJson
{
    /// <summary>
    /// Whole seconds only; FormatDate appends the fraction and offset itself, and its result has to
    /// match one of ReadFormats.
    /// </summary>
    private const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss";
    /// <summary>
    /// K accepts "Z", an offset or nothing; the second format takes up to seven fraction digits,
    /// which is one tick.
    /// </summary>
    private static readonly string[] ReadFormats =
        ["yyyy-MM-dd'T'HH:mm:ssK", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK"];

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Serialize(PlayerData data)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so this inner block must end, which flushes it, before the stream is
        // read below.
        using (var w = new Utf8JsonWriter(stream, WriterOptions))
        {
            w.WriteStartObject();
            // A null string would be written as JSON null, which Str refuses on reading, so nulls
            // get a text here.
            w.WriteString("AppVersion", data.AppVersion ?? string.Empty);
            w.WriteString("CloseAppTime", FormatDate(data.CloseAppTime));
            w.WriteString("Money", data.Money ?? "0");
            w.WriteNumber("Gem", data.Gem);
            w.WriteString("NowCat", data.NowCat ?? string.Empty);
            w.WriteString("NowPlatform", data.NowPlatform ?? string.Empty);
            w.WriteString("NextWatchAds", FormatDate(data.NextWatchAds));
            w.WriteStartObject("CatSaveData");
            foreach (var (key, cat) in data.CatSaveData) WriteItem(w, key, cat.ID, cat.Unlocked, cat.IsNew);
            w.WriteEndObject();
            w.WriteStartObject("PlatformSaveData");
            foreach (var (key, p) in data.PlatformSaveData) WriteItem(w, key, p.ID, p.Unlocked, p.IsNew);
            w.WriteEndObject();
            w.WriteStartObject("GetWayProgress");
            // Since the key is the member's name, reordering eGetWay leaves old saves readable,
            // but a renamed member's stored counter is ignored on loading.
            foreach (var (way, value) in data.GetWayProgress) w.WriteNumber(way.ToString(), value);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteItem(Utf8JsonWriter w, string key, string id, bool unlocked, bool isNew)
    {
        w.WriteStartObject(key);
        w.WriteString("ID", id ?? string.Empty);
        w.WriteBoolean("Unlocked", unlocked);
        w.WriteBoolean("IsNew", isNew);
        w.WriteEndObject();
    }

    /// <summary>ISO 8601: seconds, a fraction without trailing zeros when there is one, and the local offset.</summary>
    public static string FormatDate(DateTime time)
    {
        // Written without an offset, the minimum is read back with no time-zone conversion and so
        // still equals DateTime.MinValue.
        if (time == DateTime.MinValue) return time.ToString(DateFormat, CultureInfo.InvariantCulture);
        // Only UTC times are shifted; one of unspecified kind is taken to be local already.
        var local = time.Kind == DateTimeKind.Utc ? time.ToLocalTime() : DateTime.SpecifyKind(time, DateTimeKind.Local);
        var sb = new StringBuilder(local.ToString(DateFormat, CultureInfo.InvariantCulture));
        long fraction = local.Ticks % TimeSpan.TicksPerSecond;
        // Padding to seven digits keeps the leading zeros: 0.05 s is 500000 ticks, "0500000", and
        // ends as ".05" rather than ".5".
        if (fraction != 0) sb.Append('.').Append(fraction.ToString("D7", CultureInfo.InvariantCulture).TrimEnd('0'));
        var offset = TimeZoneInfo.Local.GetUtcOffset(local);
        sb.Append(offset < TimeSpan.Zero ? '-' : '+');
        // A negative offset has negative Hours and Minutes, so the sign is written once and the
        // parts come from the absolute value: minus three and a half hours gives "-03:30".
        var abs = offset.Duration();
        sb.Append(abs.Hours.ToString("D2", CultureInfo.InvariantCulture)).Append(':')
          .Append(abs.Minutes.ToString("D2", CultureInfo.InvariantCulture));
        return sb.ToString();
    }

    /// <summary>Reads an ISO 8601 date-time; one with an offset becomes local time.</summary>
    public static DateTime ParseDate(string text)
    {
        // RoundtripKind turns a time with an offset into local time, keeps "Z" as UTC and leaves
        // one without either unspecified; only the UTC case still needs converting.
        if (!DateTime.TryParseExact(text, ReadFormats, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t))
            throw new SaveFormatException($"\"{text}\" is not an ISO 8601 date-time");
        return t.Kind == DateTimeKind.Utc ? t.ToLocalTime() : t;
    }

    /// <summary>Reads a save text; absent properties keep the new record's defaults. Throws <see cref="SaveFormatException"/>.</summary>
    public static PlayerData Deserialize(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new SaveFormatException("the save text is empty");
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException ex)
        {
            // Wrapped so that callers meet the same exception type for broken JSON as for wrong
            // content.
            throw new SaveFormatException($"the save text is not valid JSON ({ex.Message})", ex);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new SaveFormatException("the save text is not a JSON object");
            var data = new PlayerData();
            // Properties are applied in text order, so a repeated simple property takes its last
            // value, and repeated item maps merge by key.
            foreach (var p in root.EnumerateObject()) ReadProperty(data, p);
            return data;
        }
    }

    private static void ReadProperty(PlayerData data, JsonProperty p)
    {
        switch (p.Name)
        {
            case "AppVersion": data.AppVersion = Str(p); break;
            case "CloseAppTime": data.CloseAppTime = ParseDate(Str(p)); break;
            case "Money":
                data.Money = Str(p);
                // Checked at load because PlayerDataSystem.GetMoney later parses this text as a
                // number; the message quotes only a shortened copy.
                if (!IsMoneyText(data.Money)) throw new SaveFormatException($"Money \"{Shorten(data.Money)}\" is not a money text");
                break;
            case "Gem":
                // The kind is tested first because TryGetInt32 throws on a non-number; it returns
                // false for 1.5 or 3000000000, which are refused as well.
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out data.Gem)) throw Bad(p, "an integer");
                break;
            case "NowCat": data.NowCat = Str(p); break;
            case "NowPlatform": data.NowPlatform = Str(p); break;
            case "NextWatchAds": data.NextWatchAds = ParseDate(Str(p)); break;
            case "CatSaveData":
                // The indexer replaces a repeated key instead of throwing, and new keys keep the
                // text's order, which PlayerData.SameAs compares.
                foreach (var (key, id, unlocked, isNew) in Items(p)) data.CatSaveData[key] = new CatSaveData { ID = id, Unlocked = unlocked, IsNew = isNew };
                break;
            case "PlatformSaveData":
                foreach (var (key, id, unlocked, isNew) in Items(p)) data.PlatformSaveData[key] = new PlatformSaveData { ID = id, Unlocked = unlocked, IsNew = isNew };
                break;
            case "GetWayProgress": ReadProgress(data, p); break;
        }
    }

    /// <summary>The longest money text a save may hold, in characters; far beyond any balance the game can reach.</summary>
    public const int MaxMoneyLength = 1000;

    /// <summary>
    /// A money text as the game writes it: plain decimal digits, with an optional minus sign and an optional
    /// point and fraction, at most <see cref="MaxMoneyLength"/> characters. No exponent, spaces or other signs.
    /// </summary>
    public static bool IsMoneyText(string text)
    {
        if (text.Length == 0 || text.Length > MaxMoneyLength) return false;
        // Skips one leading minus; a minus anywhere else fails in the loop. A point counts only
        // once and only after a digit, so ".5" and "1.2.3" are refused.
        int i = text[0] == '-' ? 1 : 0;
        int digits = 0, point = -1;
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsAsciiDigit(c)) digits++;
            else if (c == '.' && point < 0 && digits > 0) point = i;
            else return false;
        }
        // Refuses "-", which has no digits, and "5.", whose point is last. Without a point the
        // value stays -1, which can't equal the last index: "-12.5" has three digits and its point
        // at 3 of 0 to 4, so it passes.
        return digits > 0 && point != text.Length - 1;
    }

    /// <summary>A long text cut for a message.</summary>
    public static string Shorten(string text, int max = 40) => text.Length <= max ? text : text[..max] + $"... ({text.Length} characters)";

    /// <summary>
    /// What the log shows of a slot's text: its length and a short beginning, never the whole text (a slot can
    /// hold anything, of any size).
    /// </summary>
    public static string LogSummary(string? text, int prefix = 60) => text switch
    {
        null => "(missing)",
        { Length: <= 0 } => "(empty)",
        _ => $"{text.Length} characters: {(text.Length <= prefix ? text : text[..prefix] + "...")}",
    };

    private static void ReadProgress(PlayerData data, JsonProperty p)
    {
        if (p.Value.ValueKind != JsonValueKind.Object) throw Bad(p, "an object");
        foreach (var e in p.Value.EnumerateObject())
        {
            if (!TryRoute(e.Name, out var way))
            {
                // An unknown route costs only its own counter, not the whole save; its value isn't
                // even checked.
                Log.Warning($"Save: unknown route \"{e.Name}\" ignored");
                continue;
            }
            if (e.Value.ValueKind != JsonValueKind.Number || !e.Value.TryGetInt64(out long value)) throw Bad(e, "an integer");
            data.GetWayProgress[way] = value;
        }
    }

    /// <summary>
    /// Matches the exact member name, case included. Enum.TryParse would also accept numeric text.
    /// On false, the route is only the default value and must not be used.
    /// </summary>
    private static bool TryRoute(string name, out eGetWay way)
    {
        foreach (var value in Enum.GetValues<eGetWay>())
        {
            if (value.ToString() == name)
            {
                way = value;
                return true;
            }
        }
        way = default;
        return false;
    }

    /// <summary>
    /// Reads the entries of either item map into plain tuples, so that ReadProperty can build the
    /// cat or platform type. The whole map is checked before the caller stores its first entry.
    /// </summary>
    private static List<(string Key, string Id, bool Unlocked, bool IsNew)> Items(JsonProperty p)
    {
        if (p.Value.ValueKind != JsonValueKind.Object) throw Bad(p, "an object");
        var list = new List<(string, string, bool, bool)>();
        foreach (var item in p.Value.EnumerateObject())
        {
            if (item.Value.ValueKind != JsonValueKind.Object) throw Bad(item, "an object");
            // An entry without an "ID" takes its key as the ID; missing flags read as false, so
            // such an item is held but locked.
            string id = item.Name;
            bool unlocked = false, isNew = false;
            foreach (var f in item.Value.EnumerateObject())
            {
                switch (f.Name)
                {
                    case "ID": id = Str(f); break;
                    case "Unlocked": unlocked = Bool(f); break;
                    case "IsNew": isNew = Bool(f); break;
                }
            }
            list.Add((item.Name, id, unlocked, isNew));
        }
        return list;
    }

    /// <summary>
    /// JSON null is refused like any other non-string, so a loaded text field is never null.
    /// </summary>
    private static string Str(JsonProperty p) =>
        p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() ?? string.Empty : throw Bad(p, "a string");

    private static bool Bool(JsonProperty p) =>
        p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False ? p.Value.GetBoolean() : throw Bad(p, "true or false");

    /// <summary>
    /// Returns the exception instead of throwing, so callers can use it in throw expressions. A
    /// quoted number, for example, gives: Gem should be an integer but is "5".
    /// </summary>
    private static SaveFormatException Bad(JsonProperty p, string what) =>
        new($"{p.Name} should be {what} but is {p.Value.GetRawText()}");
}
