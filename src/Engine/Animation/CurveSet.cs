/*
 * Keeps named curves in a list for order and a dictionary for lookup, and builds such a set from
 * JSON. FromJson parses the text, checks the root object, then passes each element of the curves
 * array through ReadCurve, which reads its key fields with Number, and on to AddParsed. Reading
 * stops at the first problem, so a caller gets either a complete set or an exception, never a
 * partly filled set.
 */
using System.Globalization;
using System.Text.Json;

namespace WhiskerHeights.Engine.Animation;

/// <summary>
/// A data asset of named curves (easing shapes for popups and moves), kept in file order. Stored as JSON:
/// <c>{"name":"AnimationCurve","curves":[{"name":"Skyrockets","keys":[{"time":0,"value":0,"inTangent":0,"outTangent":2.5}]}]}</c>.
/// </summary>
public sealed class CurveSet
{
    /// <summary>
    /// Holds the same names as the dictionary below; Add is the one place that writes to either.
    /// </summary>
    private readonly List<string> order = new();
    /// <summary>
    /// Ordinal comparison makes names case-sensitive, so "Pop" and "pop" are two curves.
    /// </summary>
    private readonly Dictionary<string, AnimationCurve> curves = new(StringComparer.Ordinal);

    public CurveSet(string name) => Name = name;

    public string Name { get; }

    /// <summary>Curve names in the order they were added.</summary>
    public IReadOnlyList<string> Names => order;

    public int Count => order.Count;

    /// <summary>Adds a curve; a name already present is rejected.</summary>
    public void Add(string name, AnimationCurve curve)
    {
        // TryAdd comes before the list is touched, so a rejected duplicate leaves both collections
        // unchanged.
        if (!curves.TryAdd(name, curve)) throw new ArgumentException($"Curve set '{Name}' already has a curve named '{name}'.", nameof(name));
        order.Add(name);
    }

    public bool Contains(string name) => curves.ContainsKey(name);

    /// <summary>
    /// When this returns false, curve is null despite its non-nullable type.
    /// </summary>
    public bool TryGet(string name, out AnimationCurve curve) => curves.TryGetValue(name, out curve!);

    /// <summary>The curve named <paramref name="name"/>; a missing name is an error that names the set and the curve.</summary>
    public AnimationCurve Get(string name) =>
        curves.TryGetValue(name, out var c) ? c : throw new KeyNotFoundException($"Curve set '{Name}' has no curve named '{name}'.");

    public AnimationCurve this[string name] => Get(name);

    /// <summary>Reads a curve set from its JSON text. Broken text fails with a <see cref="FormatException"/> saying what is wrong.</summary>
    public static CurveSet FromJson(string json)
    {
        // Declared outside the try so that only parsing is wrapped; the FormatExceptions thrown
        // further down keep their own messages.
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException ex)
        {
            throw new FormatException($"Curve set: not valid JSON ({ex.Message})", ex);
        }
        // Elements read from the document's memory, so all values must be copied out before it is
        // disposed.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("Curve set: the text must be a JSON object.");
            // A missing or non-string name is tolerated and becomes an empty string, unlike a
            // curve's name, which is required.
            string name = root.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "";
            var set = new CurveSet(name);
            if (!root.TryGetProperty("curves", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new FormatException($"Curve set '{name}': missing the \"curves\" array.");
            int index = 0;
            foreach (var c in list.EnumerateArray())
            {
                // Arguments are evaluated left to right, so ReadCurve has set curveName before it
                // is passed on.
                set.AddParsed(ReadCurve(name, index, c, out var curveName), curveName, index);
                index++;
            }
            return set;
        }
    }

    private void AddParsed(AnimationCurve curve, string curveName, int index)
    {
        // Checked ahead of Add so that a duplicate in the text surfaces as a FormatException with
        // the curve's zero-based index, not as Add's ArgumentException.
        if (curves.ContainsKey(curveName)) throw new FormatException($"Curve set '{Name}': curve {index} repeats the name '{curveName}'.");
        Add(curveName, curve);
    }

    private static AnimationCurve ReadCurve(string set, int index, JsonElement c, out string name)
    {
        if (c.ValueKind != JsonValueKind.Object) throw new FormatException($"Curve set '{set}': curve {index} is not an object.");
        // The kind is tested before GetString, which throws InvalidOperationException on a number
        // or object.
        if (!c.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(n.GetString()))
            throw new FormatException($"Curve set '{set}': curve {index} has no \"name\".");
        name = n.GetString()!;
        if (!c.TryGetProperty("keys", out var keys) || keys.ValueKind != JsonValueKind.Array)
            throw new FormatException($"Curve set '{set}': curve '{name}' has no \"keys\" array.");
        // An empty keys array is accepted, and keys are handed on in file order without sorting.
        var list = new List<Keyframe>();
        int k = 0;
        foreach (var key in keys.EnumerateArray())
        {
            string where = $"Curve set '{set}': curve '{name}' key {k}";
            if (key.ValueKind != JsonValueKind.Object) throw new FormatException(where + " is not an object.");
            list.Add(new Keyframe(Number(key, "time", where, true), Number(key, "value", where, true),
                Number(key, "inTangent", where, false), Number(key, "outTangent", where, false)));
            k++;
        }
        return new AnimationCurve(list.ToArray());
    }

    /// <summary>
    /// An absent optional property gives 0, but one present with a wrong kind, even null, throws.
    /// Text is parsed culture-independently: "Infinity" as outTangent gives an infinite slope and
    /// "2.5" gives 2.5, while "2.5" as a time is rejected because required fields refuse finite
    /// text.
    /// </summary>
    private static float Number(JsonElement obj, string prop, string where, bool required)
    {
        if (!obj.TryGetProperty(prop, out var v))
        {
            if (required) throw new FormatException($"{where} has no \"{prop}\".");
            return 0f;
        }
        if (v.ValueKind == JsonValueKind.Number) return v.GetSingle();
        // JSON has no infinity; step tangents are written as text.
        if (v.ValueKind == JsonValueKind.String && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
            && (float.IsInfinity(f) || !required)) return f;
        throw new FormatException($"{where}: \"{prop}\" is not a number.");
    }
}
