/*
 * Fills row structs through reflection, for TableBase's parsing and for its empty rows. Read
 * starts from Empty, so absent fields already hold their defaults, then overwrites each matching
 * field with the value Convert checked against the field's type. The first value that does not fit
 * throws and ends the read.
 */
using System.Reflection;
using System.Text.Json;

namespace WhiskerHeights.Game.Data;

/// <summary>
/// Maps one JSON row object onto a row record by public field name. Missing fields keep 0 or the empty string;
/// properties that name no field are ignored; a value of the wrong kind is a format error.
/// </summary>
internal static class TableRowReader<T> where T : struct
{
    /// <summary>
    /// Static state of a generic class exists per row type, so the reflection lookup runs once for
    /// each T.
    /// </summary>
    private static readonly FieldInfo[] Fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance);
    private static readonly Dictionary<string, FieldInfo> ByName = Fields.ToDictionary(f => f.Name, StringComparer.Ordinal);

    /// <summary>A row whose numbers are 0 and whose strings are empty.</summary>
    public static T Empty()
    {
        // SetValue changes the object it is given, so one box is kept throughout; passing the
        // struct itself would box a temporary copy and lose each write.
        object boxed = default(T);
        foreach (var f in Fields)
        {
            if (f.FieldType == typeof(string)) f.SetValue(boxed, string.Empty);
        }
        return (T)boxed;
    }

    public static T Read(string table, string key, JsonElement row)
    {
        if (row.ValueKind != JsonValueKind.Object)
            throw new TableFormatException($"{table}: row {key} is not a JSON object");
        object boxed = Empty();
        foreach (var prop in row.EnumerateObject())
        {
            // Matching is case-sensitive, and a property repeated within the row overwrites the
            // earlier value.
            if (!ByName.TryGetValue(prop.Name, out var field)) continue;
            field.SetValue(boxed, Convert(table, key, prop.Name, field.FieldType, prop.Value));
        }
        return (T)boxed;
    }

    private static object Convert(string table, string key, string name, Type type, JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Null)
            return type == typeof(string) ? string.Empty : Activator.CreateInstance(type)!;
        if (type == typeof(string))
        {
            if (v.ValueKind == JsonValueKind.String) return v.GetString() ?? string.Empty;
        }
        else if (type == typeof(int))
        {
            // A fraction such as 1.5 or an overflow such as 3000000000 makes TryGetInt32 return
            // false and falls through to the throw.
            if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)) return i;
        }
        else if (type == typeof(long))
        {
            if (v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out long l)) return l;
        }
        else if (type == typeof(float))
        {
            // A number too large for a float, such as 1e40, can parse as infinity, hence the
            // finite check.
            if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f)) return f;
        }
        else if (type == typeof(bool))
        {
            if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        }
        throw new TableFormatException(
            $"{table}: row {key} field {name} should be {TypeWord(type)} but is {v.GetRawText()}");
    }

    private static string TypeWord(Type t) =>
        t == typeof(string) ? "a string" : t == typeof(bool) ? "true or false" :
        t == typeof(float) ? "a number" : "an integer";
}
