using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Events;

namespace Longshot.Game.Windows;

/// <summary>A window the player can drag around; touching it brings it in front of its siblings.</summary>
public sealed class UIWindow : Behaviour, IDragHandler, IPointerDownHandler
{
    public void OnDrag(PointerEventData eventData)
    {
        // The pointer moves in screen pixels; the window moves in canvas units.
        float scale = GetComponent<RectTransform>()?.RootCanvas?.ScaleFactor ?? 1f;
        if (scale <= 0f) scale = 1f;
        var delta = eventData.Delta / scale;
        Transform.LocalPosition += new Vector3(delta.X, delta.Y, 0f);
    }

    public void OnPointerDown(PointerEventData eventData) => Transform.SetAsLastSibling();
}
