/*
 * Receives the pointer, selection and drag events of its object and forwards them to public
 * delegate fields, where an unset field means the event is dropped. Callers obtain the component
 * through Get, so several users of one object share a listener and should subscribe with +=,
 * because a plain assignment replaces the callbacks already there. Click and drag events have two
 * forms, one passing the object and one passing the event data.
 */
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Framework;

/// <summary>Turns the pointer events on a screen object into plain callbacks.</summary>
public sealed partial class EventTriggerListener : Component,
    IPointerClickHandler, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler,
    ISelectHandler, IUpdateSelectedHandler, IBeginDragHandler, IDragHandler, IDropHandler, IEndDragHandler
{
    /// <summary>
    /// Receives the object that carries the listener, not the child under the pointer.
    /// </summary>
    public delegate void VoidDelegate(GameObject go);

    public delegate void EventDataDelegate(PointerEventData eventData);

    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onSelect;
    public VoidDelegate? onUpdateSelect;
    public VoidDelegate? onBeginDrag;
    public VoidDelegate? onDrag;
    public VoidDelegate? onDrop;
    public VoidDelegate? onEndDrag;
    /// <summary>
    /// The event-data forms run after their plain counterparts for the same event.
    /// </summary>
    public EventDataDelegate? onClickEventData;
    public EventDataDelegate? onBeginDragEventData;
    public EventDataDelegate? onDragEventData;
    public EventDataDelegate? onEndDragEventData;

    /// <summary>The listener on <paramref name="go"/>, added if it has none.</summary>
    public static EventTriggerListener Get(GameObject go) => go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();

    /// <summary>Only a click whose pointer entered this very object (not a child) calls <see cref="onClick"/>.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.PointerEnter == GameObject) onClick?.Invoke(GameObject);
        // Runs outside the check above, so a click that entered through a child still arrives here
        // although onClick is skipped.
        onClickEventData?.Invoke(eventData);
    }

    public void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(GameObject);

    public void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(GameObject);

    public void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(GameObject);

    public void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(GameObject);

    public void OnSelect(PointerEventData eventData) => onSelect?.Invoke(GameObject);

    public void OnUpdateSelected(PointerEventData eventData) => onUpdateSelect?.Invoke(GameObject);

    public void OnBeginDrag(PointerEventData eventData)
    {
        onBeginDrag?.Invoke(GameObject);
        onBeginDragEventData?.Invoke(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        onDrag?.Invoke(GameObject);
        onDragEventData?.Invoke(eventData);
    }

    public void OnDrop(PointerEventData eventData) => onDrop?.Invoke(GameObject);

    public void OnEndDrag(PointerEventData eventData)
    {
        onEndDrag?.Invoke(GameObject);
        onEndDragEventData?.Invoke(eventData);
    }

    /// <summary>
    /// Raises just the event-data callback: unlike OnPointerClick, it neither compares the entered
    /// object nor calls onClick. The three drag methods below likewise leave the plain callbacks
    /// out.
    /// </summary>
    public void OnClickEventData(PointerEventData eventData) => onClickEventData?.Invoke(eventData);

    public void OnBeginDragEventData(PointerEventData eventData) => onBeginDragEventData?.Invoke(eventData);

    public void OnDragEventData(PointerEventData eventData) => onDragEventData?.Invoke(eventData);

    public void OnEndDragEventData(PointerEventData eventData) => onEndDragEventData?.Invoke(eventData);
}
