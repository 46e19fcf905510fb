using Longshot.Engine.Core;

namespace Longshot.Engine.UI.Events;

/// <summary>Calls listeners registered per pointer event kind on its object.</summary>
public sealed class EventTrigger : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private readonly Dictionary<EventTriggerType, UIEvent<PointerEventData>> _entries = new();

    public void AddListener(EventTriggerType type, Action<PointerEventData> listener)
    {
        if (!_entries.TryGetValue(type, out var entry))
        {
            entry = new UIEvent<PointerEventData>();
            _entries[type] = entry;
        }
        entry.AddListener(listener);
    }

    public void RemoveAllListeners(EventTriggerType type) => _entries.Remove(type);

    public void OnPointerEnter(PointerEventData e) => Raise(EventTriggerType.PointerEnter, e);

    public void OnPointerExit(PointerEventData e) => Raise(EventTriggerType.PointerExit, e);

    public void OnPointerDown(PointerEventData e) => Raise(EventTriggerType.PointerDown, e);

    public void OnPointerUp(PointerEventData e) => Raise(EventTriggerType.PointerUp, e);

    public void OnPointerClick(PointerEventData e) => Raise(EventTriggerType.PointerClick, e);

    public void OnBeginDrag(PointerEventData e) => Raise(EventTriggerType.BeginDrag, e);

    public void OnDrag(PointerEventData e) => Raise(EventTriggerType.Drag, e);

    public void OnEndDrag(PointerEventData e) => Raise(EventTriggerType.EndDrag, e);

    public void OnScroll(PointerEventData e) => Raise(EventTriggerType.Scroll, e);

    private void Raise(EventTriggerType type, PointerEventData e)
    {
        if (_entries.TryGetValue(type, out var entry)) entry.Invoke(e);
    }
}
