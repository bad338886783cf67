/*
 * Turns the state of one pointer into calls on the handler components of scene objects. A press
 * records in the shared `data` which objects took it; later moves and the release act on those
 * records, so Press has to run before Move and Release. Targets are found by walking up from the
 * hit object, and Execute then calls the live handlers there, logging what they throw. Hover and
 * selection are tracked apart from the press, in `hovered` and `CurrentSelected`. A press that
 * hits no object goes to the registered world handlers instead, and so does its release.
 */
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Input;

public sealed partial class EventSystem
{
    /// <summary>
    /// These lambdas capture nothing and take the event data as an argument, so a dispatch needs no
    /// closure of its own.
    /// </summary>
    private static readonly Action<IPointerDownHandler, PointerEventData> DownCall = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> UpCall = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> ClickCall = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IPointerEnterHandler, PointerEventData> EnterCall = static (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> ExitCall = static (h, d) => h.OnPointerExit(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDragCall = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> DragCall = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDragCall = static (h, d) => h.OnEndDrag(d);
    private static readonly Action<IDropHandler, PointerEventData> DropCall = static (h, d) => h.OnDrop(d);
    private static readonly Action<ISelectHandler, PointerEventData> SelectCall = static (h, d) => h.OnSelect(d);
    private static readonly Action<IDeselectHandler, PointerEventData> DeselectCall = static (h, d) => h.OnDeselect(d);
    private static readonly Action<IUpdateSelectedHandler, PointerEventData> UpdateSelectedCall = static (h, d) => h.OnUpdateSelected(d);

    /// <summary>The nearest object from <paramref name="start"/> up that has a live handler of type T.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        }
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            // A disabled handler does not count, so FindHandler goes on to the parent instead of
            // stopping at an object that would not react.
            if (comps[i] is T && comps[i].IsActiveAndEnabled) return true;
        }
        return false;
    }

    /// <summary>Calls every live handler of type T on <paramref name="go"/>; true when there was one.</summary>
    private bool Execute<T>(GameObject? go, Action<T, PointerEventData> call) where T : class
    {
        if (go == null || go.IsDestroyed || !go.ActiveInHierarchy) return false;
        var comps = go.Components;
        bool any = false;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T h || !comps[i].IsActiveAndEnabled) continue;
            // Set before the call, so a handler that throws still counts as having handled the
            // event.
            any = true;
            // Caught per handler, so one failure neither skips the remaining components nor breaks
            // off the caller halfway through its state changes.
            try
            {
                call(h, data);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{typeof(T).Name} of {comps[i].GetType().Name} on '{go.Name}'");
            }
        }
        return any;
    }

    /// <summary>Finds the handler object from <paramref name="start"/> up and executes there; returns that object.</summary>
    private GameObject? ExecuteHierarchy<T>(GameObject? start, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(start);
        if (target != null) Execute(target, call);
        return target;
    }

    /// <summary>
    /// Clicks <paramref name="target"/> as the pointer would (keyboard or gamepad): its nearest click handler hears
    /// a click that entered <paramref name="target"/> itself. True when something handled it.
    /// </summary>
    public bool Submit(GameObject target)
    {
        var handler = FindHandler<IPointerClickHandler>(target);
        if (handler == null) return false;
        // UpdateHover sets this field, so the simulated click only borrows it and puts the old
        // value back.
        var enter = data.PointerEnter;
        data.PointerEnter = target;
        data.PointerPress = handler;
        bool any = Execute(handler, ClickCall);
        data.PointerEnter = enter;
        data.PointerPress = null;
        return any;
    }

    private void UpdateHover(GameObject? hit)
    {
        data.PointerEnter = hit;
        var clickable = FindHandler<IPointerClickHandler>(hit);
        // A click handler without a Selectable counts as clickable; one with a Selectable counts
        // only while that is interactable.
        PointerOverClickable = clickable != null && (clickable.GetComponent<UI.Selectable>() is not { } sel || sel.IsInteractable());
        newHovered.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) newHovered.Add(t.GameObject);
        // Leave what is no longer under the pointer (deepest first), then enter what is new (deepest first).
        for (int i = 0; i < hovered.Count; i++)
        {
            // Moving from a label to an icon in the same button turns [label, button, panel] into
            // [icon, button, panel]: only the label exits and only the icon enters. A null hit
            // leaves the new list empty, so the whole old chain exits.
            if (!newHovered.Contains(hovered[i])) Execute(hovered[i], ExitCall);
        }
        for (int i = 0; i < newHovered.Count; i++)
        {
            if (!hovered.Contains(newHovered[i])) Execute(newHovered[i], EnterCall);
        }
        // Replaced only after both loops, because each compares against the old chain.
        hovered.Clear();
        hovered.AddRange(newHovered);
    }

    private void Press(GameObject? hit)
    {
        data.PressPosition = data.Position;
        data.RawPointerPress = hit;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.IsWorldPress = false;
        data.PointerDrag = null;
        data.PointerClick = null;
        data.PointerPress = null;
        if (hit == null)
        {
            data.IsWorldPress = true;
            Select(null);
            DispatchWorld(down: true);
            return;
        }
        var press = ExecuteHierarchy<IPointerDownHandler>(hit, DownCall);
        data.PointerClick = FindHandler<IPointerClickHandler>(hit);
        // An object that only handles clicks still becomes the pressed object, so it can hear the
        // pointer-up later.
        data.PointerPress = press ?? data.PointerClick;
        data.PointerDrag = FindHandler<IDragHandler>(hit);
        // With no select handler at or above the hit this passes null, so pressing plain
        // background clears the selection.
        Select(FindHandler<ISelectHandler>(hit));
    }

    private void Move()
    {
        if (data.IsWorldPress || data.PointerDrag == null) return;
        if (!data.Dragging)
        {
            // Measured from the press position, not the last move. With a threshold of 10, a
            // distance of 9.9 is still a press and exactly 10 starts the drag.
            if ((data.Position - data.PressPosition).Length() < DragThreshold) return;
            data.Dragging = true;
            Execute(data.PointerDrag, BeginDragCall);
            // Dragging a list by a button inside it releases the button early and cancels its
            // click. When one object takes both press and drag, it keeps its click.
            if (data.PointerPress != data.PointerDrag)
            {
                Execute(data.PointerPress, UpCall);
                data.EligibleForClick = false;
                data.PointerPress = null;
                data.PointerClick = null;
            }
        }
        if (data.Delta != System.Numerics.Vector2.Zero) Execute(data.PointerDrag, DragCall);
    }

    private void Release(GameObject? hit)
    {
        if (data.IsWorldPress)
        {
            DispatchWorld(down: false);
            data.IsWorldPress = false;
            return;
        }
        Execute(data.PointerPress, UpCall);
        var clickNow = FindHandler<IPointerClickHandler>(hit);
        // Compares handler objects, not hits: pressing a button's label and releasing on its icon
        // clicks, releasing on another button does not.
        if (data.EligibleForClick && data.PointerClick != null && data.PointerClick == clickNow) Execute(clickNow, ClickCall);
        if (data.Dragging)
        {
            // Drop comes before end-drag, and the fields are cleared only after both, so either
            // handler can still read what was dragged from `data`.
            if (hit != null) ExecuteHierarchy<IDropHandler>(hit, DropCall);
            Execute(data.PointerDrag, EndDragCall);
        }
        data.Dragging = false;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.PointerClick = null;
        data.PointerDrag = null;
        data.RawPointerPress = null;
    }

    private void Select(GameObject? go)
    {
        if (go == CurrentSelected) return;
        var old = CurrentSelected;
        // Changed before the calls, so deselect and select handlers both see the new selection.
        CurrentSelected = go;
        if (old != null) Execute(old, DeselectCall);
        if (go != null) Execute(go, SelectCall);
    }

    /// <summary>Makes <paramref name="go"/> the selected object (null clears the selection).</summary>
    public void SetSelected(GameObject? go) => Select(go);

    private void ProcessSelected()
    {
        var sel = CurrentSelected;
        if (sel == null) return;
        // Dropped without a deselect call, which Execute would refuse for such an object anyway.
        if (sel.IsDestroyed || !sel.ActiveInHierarchy)
        {
            CurrentSelected = null;
            return;
        }
        Execute(sel, UpdateSelectedCall);
    }

    private void DispatchWorld(bool down)
    {
        int n = worldHandlers.Count;
        if (n == 0) return;
        if (worldBuffer.Length < n) worldBuffer = new IWorldPointerHandler[n * 2];
        // Iterates over a copy, so handlers can register or unregister while being called; one
        // added now is first called at the next dispatch.
        worldHandlers.CopyTo(worldBuffer);
        for (int i = 0; i < n; i++)
        {
            var h = worldBuffer[i];
            // Emptied as it goes, so the reused buffer does not keep handlers alive.
            worldBuffer[i] = null!;
            // Handlers that are not components have no enabled state and are called regardless.
            if (h is Component c && !c.IsActiveAndEnabled) continue;
            try
            {
                if (down) h.OnWorldPointerDown(data); else h.OnWorldPointerUp(data);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"World pointer handler {h.GetType().Name}");
            }
        }
    }
}
