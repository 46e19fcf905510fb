using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;

namespace Longshot.Engine.UI.Events;

/// <summary>
/// Routes the pointers to the UI: the top-most raycast target under a pointer gets enter and exit, down, up
/// and click, and begin-drag, drag and end-drag. Handlers are found on the hit object or the nearest parent
/// that has one. Runs once a frame before Update.
/// </summary>
public sealed class EventSystem
{
    public const int MousePointerId = 0;

    private readonly UISystem _ui;
    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private readonly List<RaycastResult> _hits = new();
    private readonly List<int> _endedPointers = new();
    private readonly List<Component> _handlerScratch = new();
    private readonly List<GameObject> _chainScratch = new();

    internal EventSystem(UISystem ui) => _ui = ui;

    public static EventSystem Current => World.Current.GetSystem<UISystem>().Events;

    /// <summary>Pixels a pressed pointer must travel before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The selected object (a focused input field), if any.</summary>
    public GameObject? CurrentSelected { get; private set; }

    public IEnumerable<PointerEventData> Pointers => _pointers.Values;

    public PointerEventData? GetPointer(int pointerId) => _pointers.GetValueOrDefault(pointerId);

    /// <summary>What a pointer is over now.</summary>
    public RaycastResult CurrentRaycast(int pointerId = MousePointerId) =>
        _pointers.TryGetValue(pointerId, out var data) ? data.PointerCurrentRaycast : default;

    public bool IsPointerOverGameObject(int pointerId = MousePointerId) => CurrentRaycast(pointerId).IsValid;

    /// <summary>Every raycast target under a screen point, top-most first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        results.Clear();
        var list = _ui.DrawList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var item = list[i];
            var graphic = item.Graphic;
            if (!graphic.RaycastTarget || !graphic.IsActiveAndEnabled) continue;
            var canvasPoint = item.Canvas.ScreenToCanvas(screenPosition);
            if (item.Clip is { } clip && !clip.Contains(canvasPoint)) continue;
            if (!CanvasGroup.AllowsRaycasts(graphic.GameObject)) continue;
            if (!graphic.HitTest(canvasPoint)) continue;
            results.Add(new RaycastResult(graphic, item.Canvas, screenPosition, i));
        }
    }

    public RaycastResult Raycast(Vector2 screenPosition)
    {
        RaycastAll(screenPosition, _hits);
        return _hits.Count > 0 ? _hits[0] : new RaycastResult(null, null, screenPosition, -1);
    }

    public void SetSelectedGameObject(GameObject? selected)
    {
        if (selected == CurrentSelected) return;
        var previous = CurrentSelected;
        CurrentSelected = selected;
        if (previous is not null) Execute<IDeselectHandler>(previous, static (h, _) => h.OnDeselect(), null!);
        if (selected is not null) Execute<ISelectHandler>(selected, static (h, _) => h.OnSelect(), null!);
    }

    /// <summary>The object at or above <paramref name="start"/> that handles <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        }
        return null;
    }

    internal void Process(InputSystem input)
    {
        if (!input.CursorLocked) ProcessMouse(input);
        else ReleasePointer(MousePointerId);

        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId == MousePointerId && input.MouseDrivesTouch) continue;
            bool pressed = touch.Phase == TouchPhase.Began;
            bool released = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            ProcessPointer(Pointer(touch.FingerId), touch.Position, pressed, released, hovering: !released, Vector2.Zero);
            if (released) _endedPointers.Add(touch.FingerId);
        }
        foreach (var id in _endedPointers) _pointers.Remove(id);
        _endedPointers.Clear();
    }

    private void ProcessMouse(InputSystem input)
    {
        bool pressed = input.GetMouseButtonDown(MouseButton.Left);
        bool released = input.GetMouseButtonUp(MouseButton.Left);
        ProcessPointer(Pointer(MousePointerId), input.MousePosition, pressed, released, hovering: true, input.MouseScrollDelta);
    }

    private void ReleasePointer(int id)
    {
        if (!_pointers.TryGetValue(id, out var data)) return;
        if (data.IsPressed) Release(data, null);
        UpdateHover(data, null);
    }

    private PointerEventData Pointer(int id)
    {
        if (!_pointers.TryGetValue(id, out var data))
        {
            data = new PointerEventData(id);
            _pointers[id] = data;
        }
        return data;
    }

    private void ProcessPointer(PointerEventData data, Vector2 position, bool pressed, bool released, bool hovering, Vector2 scroll)
    {
        data.Delta = data.IsPressed || data.PointerEnter is not null ? position - data.Position : Vector2.Zero;
        data.Position = position;
        data.ScrollDelta = scroll;
        var hit = Raycast(position);
        data.PointerCurrentRaycast = hit;
        var target = hit.GameObject;

        UpdateHover(data, target);
        if (pressed) Press(data, target, hit);
        if (data.IsPressed) Drag(data);
        if (released && data.IsPressed) Release(data, target);
        if (!hovering) UpdateHover(data, null);

        if (scroll != Vector2.Zero && target is not null)
        {
            var handler = GetEventHandler<IScrollHandler>(target);
            if (handler is not null) Execute<IScrollHandler>(handler, static (h, e) => h.OnScroll(e), data);
        }
    }

    private void Press(PointerEventData data, GameObject? target, RaycastResult hit)
    {
        data.Reset();
        data.IsPressed = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = hit;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.Delta = Vector2.Zero;

        var downHandler = GetEventHandler<IPointerDownHandler>(target);
        if (downHandler is not null) Execute<IPointerDownHandler>(downHandler, static (h, e) => h.OnPointerDown(e), data);
        data.PointerPress = downHandler ?? GetEventHandler<IPointerClickHandler>(target);
        data.PointerDrag = GetEventHandler<IDragHandler>(target);

        var selectable = GetEventHandler<ISelectHandler>(target);
        SetSelectedGameObject(selectable);
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag is null) return;
        if (!data.Dragging)
        {
            bool pastThreshold = !data.UseDragThreshold
                || Vector2.DistanceSquared(data.Position, data.PressPosition) >= DragThreshold * DragThreshold;
            if (!pastThreshold) return;
            Execute<IBeginDragHandler>(data.PointerDrag, static (h, e) => h.OnBeginDrag(e), data);
            data.Dragging = true;
            if (data.PointerPress != data.PointerDrag)
            {
                // The drag takes over from a different press target: that press ends without a click.
                if (data.PointerPress is not null) Execute<IPointerUpHandler>(data.PointerPress, static (h, e) => h.OnPointerUp(e), data);
                data.EligibleForClick = false;
                data.PointerPress = null;
            }
        }
        if (data.Delta != Vector2.Zero) Execute<IDragHandler>(data.PointerDrag, static (h, e) => h.OnDrag(e), data);
    }

    private void Release(PointerEventData data, GameObject? target)
    {
        var press = data.PointerPress;
        if (press is not null)
        {
            Execute<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e), data);
            var clickHandler = GetEventHandler<IPointerClickHandler>(target);
            if (press == clickHandler && data.EligibleForClick)
            {
                data.ClickCount++;
                Execute<IPointerClickHandler>(press, static (h, e) => h.OnPointerClick(e), data);
            }
        }
        if (data.Dragging && data.PointerDrag is not null)
            Execute<IEndDragHandler>(data.PointerDrag, static (h, e) => h.OnEndDrag(e), data);

        data.IsPressed = false;
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
        data.EligibleForClick = false;
    }

    /// <summary>Sends exit up the old chain and enter down the new one, stopping at their common ancestor.</summary>
    private void UpdateHover(PointerEventData data, GameObject? target)
    {
        if (data.PointerEnter == target) return;
        var common = CommonAncestor(data.PointerEnter, target);

        for (var t = data.PointerEnter?.Transform; t is not null && t.GameObject != common; t = t.Parent)
        {
            if (!t.GameObject.Destroyed) Execute<IPointerExitHandler>(t.GameObject, static (h, e) => h.OnPointerExit(e), data);
        }

        data.PointerEnter = target;
        _chainScratch.Clear();
        for (var t = target?.Transform; t is not null && t.GameObject != common; t = t.Parent) _chainScratch.Add(t.GameObject);
        for (int i = _chainScratch.Count - 1; i >= 0; i--)
            Execute<IPointerEnterHandler>(_chainScratch[i], static (h, e) => h.OnPointerEnter(e), data);
    }

    private static GameObject? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var t = a.Transform; t is not null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t)) return t.GameObject;
        }
        return null;
    }

    private static bool HasHandler<T>(GameObject obj) where T : class
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i] is not Behaviour { IsActiveAndEnabled: false }) return true;
        }
        return false;
    }

    /// <summary>Calls the handler on every enabled component of <paramref name="obj"/> that implements it.</summary>
    private void Execute<T>(GameObject obj, Action<T, PointerEventData> call, PointerEventData data) where T : class
    {
        _handlerScratch.Clear();
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i] is not Behaviour { IsActiveAndEnabled: false }) _handlerScratch.Add(components[i]);
        }
        // Copy out first: a handler may add or remove components, or run another event.
        var handlers = _handlerScratch.Count == 0 ? Array.Empty<Component>() : _handlerScratch.ToArray();
        foreach (var component in handlers)
        {
            try
            {
                call((T)(object)component, data);
            }
            catch (Exception ex)
            {
                Diagnostics.Log.Exception(ex, $"{typeof(T).Name} on '{obj.Name}'");
            }
        }
    }
}
