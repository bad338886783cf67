using System.Numerics;

namespace WhiskerHeights.Game.Framework;

/// <summary>Shared constants and small stateless helpers of the game.</summary>
public static partial class Common
{
    public const string ITEM_PGEM = "99";
    public const string ITEM_FGEM = "98";
    public const string ITEM_COIN = "97";
    public const string ITEM_BLUESTAR = "96";
    /// <summary>Layer of clickable scene objects.</summary>
    public const int LAYER_ClickObject = 8;
    public const int LAYERMASK_ClickObject = 1 << LAYER_ClickObject;
    /// <summary>Layer of tutorial objects.</summary>
    public const int LAYER_Tutorial = 9;
    public const int LAYERMASK_Tutorial = 1 << LAYER_Tutorial;
    /// <summary>The starter cat, owned from the start.</summary>
    public const string CAT_FIRST = "Cat1_01";
    /// <summary>An item ID that begins with this names a cat; any other a platform.</summary>
    public const string CAT = "Cat";
    /// <summary>The starter platform, owned from the start.</summary>
    public const string PLATFORM_FIRST = "Platform1_01";
    public static readonly IReadOnlyList<int> PM1 = [-1, 1];
    /// <summary>Pointer travel, screen pixels, beyond which a press is a drag.</summary>
    public const float MoveLimit = 10f;
    public const int HOURS_PER_DAY = 24;
    public const int SECONDS_PER_MINUTE = 60;
    public const int MINUTES_PER_HOUR = 60;
    public const int Lower_A = 97;
    public const int Capital_A = 65;

    /// <summary>True when <paramref name="id"/> names a cat (it begins with "Cat").</summary>
    public static bool IsCatID(string? id) => id is not null && id.StartsWith(CAT, StringComparison.Ordinal);

    public static Vector3 ResetPos_X(Vector3 pos, float value) => pos with { X = value };

    public static Vector3 ResetPos_Y(Vector3 pos, float value) => pos with { Y = value };

    /// <summary><paramref name="num"/> clamped: below min gives min, then above max gives max.</summary>
    public static int CheckValid_Int(int num, int min, int max)
    {
        if (num < min) num = min;
        if (num > max) num = max;
        return num;
    }

    public static float CheckValid_Float(float num, float min, float max)
    {
        if (num < min) num = min;
        if (num > max) num = max;
        return num;
    }

    public static bool InRangeEqual(float num, float min, float max) => min <= num && num <= max;

    public static bool InRangeNoEqual(float num, float min, float max) => min < num && num < max;

    /// <summary>True when every bit set in <paramref name="value"/> is set in <paramref name="flags"/>.</summary>
    public static bool IsFlagTrue(int flags, int value) => (flags & value) == value;

    /// <summary>True when the pointer moved more than <see cref="MoveLimit"/> pixels from where it was pressed.</summary>
    public static bool IsClickMoveOver(Vector2 pressPosition, Vector2 position) =>
        Vector2.Distance(pressPosition, position) > MoveLimit;
}
