using System.Reflection;

namespace WhiskerHeights.Game.UI;

/// <summary>The descriptor of a popup kind: its popup class and its template name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class aUIAttribute : Attribute
{
    private static readonly Dictionary<eUI, aUIAttribute?> Cache = new();

    /// <summary>The popup class, or null for <see cref="eUI.None"/>.</summary>
    public abstract Type? ClassType { get; }

    /// <summary>The template's file name in group UI.</summary>
    public abstract string Name { get; }

    /// <summary>False when the member has no descriptor.</summary>
    public static bool Retrieve(eUI value, out aUIAttribute attribute)
    {
        if (!Cache.TryGetValue(value, out var found))
        {
            var field = typeof(eUI).GetField(value.ToString(), BindingFlags.Public | BindingFlags.Static);
            found = field?.GetCustomAttribute<aUIAttribute>(false);
            Cache[value] = found;
        }
        attribute = found!;
        return found != null;
    }

    public static Type? GetClassType(eUI value) => Retrieve(value, out var a) ? a.ClassType : null;

    public static string? GetFileName(eUI value) => Retrieve(value, out var a) ? a.Name : null;
}
