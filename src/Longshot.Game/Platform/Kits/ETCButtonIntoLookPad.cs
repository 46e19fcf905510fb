using Longshot.Engine.Core;
using Longshot.Engine.UI.Events;
using Longshot.Kits.TouchControls;
using Longshot.Game.Battle;

namespace Longshot.Game.Platform.Kits;

/// <summary>
/// Sits on an on-screen button and hands the finger's press, drag and release over to the battle's look pad
/// as well, so a finger that presses the button can also turn the view. Outside a battle the events are
/// dropped.
/// </summary>
public sealed class ETCButtonIntoLookPad : Behaviour, IDragHandler, IBeginDragHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerExitHandler
{
    /// <summary>The battle controller's look pad while it is on; none outside a battle.</summary>
    public static TouchPad? BattleLookPad() =>
        GameManager.Instance?.LookPadControl?.GetComponent<TouchPad>() is { IsActiveAndEnabled: true } pad ? pad : null;

    public void OnDrag(PointerEventData eventData) => BattleLookPad()?.OnDrag(eventData);

    public void OnBeginDrag(PointerEventData eventData) => BattleLookPad()?.OnBeginDrag(eventData);

    public void OnPointerDown(PointerEventData eventData) => BattleLookPad()?.OnPointerDown(eventData);

    public void OnPointerUp(PointerEventData eventData) => BattleLookPad()?.OnPointerUp(eventData);

    public void OnPointerExit(PointerEventData eventData) => BattleLookPad()?.OnPointerExit(eventData);
}
