using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Assets;

namespace WhiskerHeights.Game.Framework;

/// <summary>
/// The game's named easing curves (the asset "AnimationCurve" of group ScriptableObject): popup scale-in and
/// moves, the cat's flight, jump and rocket ride, and the platform slide.
/// </summary>
public sealed class AnimationCurveScriptableObject : INamedAsset
{
    /// <summary>The curves the game reads; a curve set without one of these is broken content.</summary>
    public static readonly string[] RequiredCurves = ["PopupScale", "PopupMoveUp", "PopupMoveDown", "Skyrockets"];

    public AnimationCurve PopupScale = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve PopupMoveUp = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve PopupMoveDown = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve Fly = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve Jump = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve Skyrockets = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve PlatformMove = AnimationCurve.Linear(0, 0, 1, 1);

    public AnimationCurveScriptableObject(string name = "AnimationCurve") => Name = name;

    public string Name { get; }

    /// <summary>Takes the curves of a curve set by field name; throws <see cref="FormatException"/> when a read curve is missing.</summary>
    public static AnimationCurveScriptableObject FromCurveSet(CurveSet set, string name = "AnimationCurve")
    {
        foreach (var required in RequiredCurves)
        {
            if (!set.Contains(required)) throw new FormatException($"the curve set has no curve named \"{required}\"");
        }
        var so = new AnimationCurveScriptableObject(name);
        so.PopupScale = set.Get("PopupScale");
        so.PopupMoveUp = set.Get("PopupMoveUp");
        so.PopupMoveDown = set.Get("PopupMoveDown");
        so.Skyrockets = set.Get("Skyrockets");
        if (set.TryGet("Fly", out var fly)) so.Fly = fly;
        if (set.TryGet("Jump", out var jump)) so.Jump = jump;
        if (set.TryGet("PlatformMove", out var move)) so.PlatformMove = move;
        return so;
    }

    /// <summary>Reads the asset file: a curve set in JSON.</summary>
    public static AnimationCurveScriptableObject Load(string path) =>
        FromCurveSet(CurveSet.FromJson(File.ReadAllText(path)), Path.GetFileNameWithoutExtension(path));
}
