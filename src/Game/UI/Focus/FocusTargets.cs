using System.Numerics;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// What the keyboard and gamepad can focus: every control that takes a click (and every slider), shown, enabled, and on top at its
/// own centre, so the buttons under an open popup's backdrop drop out by themselves. Moves go spatially: to the
/// nearest control in the pressed direction, a sideways offset counting twice. While a popup (or the pause
/// overlay) is open, only its own controls are reached, so the focus never wanders off it.
/// </summary>
public static class FocusTargets
{
    /// <summary>Fills <paramref name="into"/> with the focusable controls, in screen reading order.</summary>
    public static void Collect(World world, List<GameObject> into)
    {
        into.Clear();
        var events = world.Services.TryGet<EventSystem>();
        if (events == null) return;
        var screen = Screen.Of(world);
        var scope = Scope(world);
        if (scope != null)
        {
            Walk(scope, events, screen, into);
        }
        else
        {
            foreach (var root in world.Scenes.ActiveScene.RootObjects) Walk(root, events, screen, into);
            foreach (var root in world.Scenes.PersistentScene.RootObjects) Walk(root, events, screen, into);
        }
        into.Sort(static (a, b) =>
        {
            var ca = CentreOf(a);
            var cb = CentreOf(b);
            int byRow = MathF.Round(ca.Y / 8f).CompareTo(MathF.Round(cb.Y / 8f));
            return byRow != 0 ? byRow : ca.X.CompareTo(cb.X);
        });
    }

    /// <summary>The topmost open popup, else the pause overlay when it shows, else null (the whole screen).</summary>
    public static GameObject? Scope(World world)
    {
        var open = UIStation.EnableCanvas;
        if (open != null && !open.GameObject.IsDestroyed)
        {
            for (int i = open.ChildCount - 1; i >= 0; i--)
            {
                var child = open.GetChild(i).GameObject;
                if (child.ActiveInHierarchy) return child;
            }
        }
        var overlay = world.Find(nameof(GamePause))?.GetComponent<GamePause>()?.overlay;
        return overlay != null && overlay.ActiveInHierarchy ? overlay : null;
    }

    private static void Walk(GameObject go, EventSystem events, Screen screen, List<GameObject> into)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        if (IsFocusable(go, events, screen)) into.Add(go);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].GameObject, events, screen, into);
    }

    /// <summary>Whether <paramref name="go"/> can hold the focus now.</summary>
    public static bool IsFocusable(GameObject go, EventSystem events, Screen screen)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed || go.Transform is not RectTransform rect) return false;
        bool clickable = false, slider = false;
        foreach (var c in go.Components)
        {
            if (c is not (IPointerClickHandler or Slider) || !c.IsActiveAndEnabled) continue;
            if (c is Selectable s && !s.IsInteractable()) continue;
            clickable = true;
            slider = c is Slider;
            break;
        }
        if (!clickable) return false;
        var r = rect.GetScreenRect();
        // Nothing tiny, and no full-screen backdrop.
        if (r.Width < 8 || r.Height < 8 || (r.Width > screen.Width * 0.9f && r.Height > screen.Height * 0.9f)) return false;
        var hit = events.RaycastUi(r.Center);
        return slider ? EventSystem.FindHandler<IDragHandler>(hit) == go : EventSystem.FindHandler<IPointerClickHandler>(hit) == go;
    }

    /// <summary>The centre of a control on the screen, in pixels.</summary>
    public static Vector2 CentreOf(GameObject go) => go.Transform is RectTransform r ? r.GetScreenRect().Center : Vector2.Zero;

    /// <summary>The control to start on: the one marked as the main action, else the one nearest the middle of the screen.</summary>
    public static GameObject? Default(List<GameObject> targets, Vector2 screenCentre)
    {
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var go in targets)
        {
            if (go.GetComponent<FocusDefault>() != null && go.GetComponent<FocusDefault>()!.IsActiveAndEnabled) return go;
            float d = Vector2.DistanceSquared(CentreOf(go), screenCentre);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = go;
            }
        }
        return best;
    }

    /// <summary>The nearest control from <paramref name="from"/> in <paramref name="direction"/> (screen axes, y down), or null.</summary>
    public static GameObject? Next(List<GameObject> targets, GameObject from, Vector2 direction)
    {
        var origin = CentreOf(from);
        GameObject? best = null;
        float bestScore = float.MaxValue;
        foreach (var go in targets)
        {
            if (go == from) continue;
            var v = CentreOf(go) - origin;
            float along = Vector2.Dot(v, direction);
            if (along <= 1f) continue;
            float side = MathF.Abs(v.X * direction.Y - v.Y * direction.X);
            float score = along + 2f * side;
            if (score < bestScore)
            {
                bestScore = score;
                best = go;
            }
        }
        return best;
    }
}
