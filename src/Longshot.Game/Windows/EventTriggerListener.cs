using Longshot.Engine.Core;
using Longshot.Engine.UI.Controls;
using Longshot.Engine.UI.Events;
using Longshot.Game.Core;

namespace Longshot.Game.Windows;

/// <summary>
/// How windows bind their controls: buttons (with the click sound), toggles, and pointer events of any kind.
/// As a component it forwards the pointer events of its own object to its callbacks, with the object and
/// the integer tag <see cref="pos"/>.
/// </summary>
public sealed class EventTriggerListener : Behaviour, IPointerClickHandler, IPointerEnterHandler, IPointerDownHandler,
    IPointerExitHandler, IPointerUpHandler
{
    public Action<GameObject, int>? onClick;
    public Action<GameObject, int>? onEnter;
    public Action<GameObject, int>? onPointDown;
    public Action<GameObject, int>? onExit;
    public Action<GameObject, int>? onUp;

    /// <summary>A number the callbacks are given back, to tell list items apart.</summary>
    public int pos;

    public static EventTriggerListener Get(GameObject go) =>
        go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();

    /// <summary>Calls <paramref name="listener"/> on each click, after the button sound when <paramref name="isNeedClickAudio"/> is set.</summary>
    public static void OnClickAddListener(Button? button, Action? listener, bool isNeedClickAudio)
    {
        if (button is null) return;
        button.OnClick.AddListener(() =>
        {
            if (isNeedClickAudio) AudioManager.Reached()?.PlayEffect(SoundType.Sound_Button);
            listener?.Invoke();
        });
    }

    /// <summary>Calls <paramref name="listener"/> with each new value. Toggles make no sound, whatever the flag says.</summary>
    public static void OnToggleValueChangedListener(Toggle? toggle, Action<bool>? listener, bool isNeedClickAudio)
    {
        if (toggle is null || listener is null) return;
        toggle.OnValueChanged.AddListener(listener);
    }

    /// <summary>Calls <paramref name="listener"/> for pointer events of kind <paramref name="type"/> on <paramref name="go"/>.</summary>
    public static void AddEventListener(EventTriggerType type, GameObject? go, Action<PointerEventData>? listener)
    {
        if (go is null || listener is null) return;
        var trigger = go.GetComponent<EventTrigger>() ?? go.AddComponent<EventTrigger>();
        trigger.AddListener(type, listener);
    }

    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(GameObject, pos);

    public void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(GameObject, pos);

    public void OnPointerDown(PointerEventData eventData) => onPointDown?.Invoke(GameObject, pos);

    public void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(GameObject, pos);

    public void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(GameObject, pos);
}
