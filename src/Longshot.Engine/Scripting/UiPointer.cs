using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Engine.Scripting;

/// <summary>Finds where on screen a UI object is, so scripts and tests can click it by name.</summary>
public static class UiPointer
{
    /// <summary>The screen point (pixels, origin bottom-left) at the centre of the first active object named so.</summary>
    public static bool TryFindScreenPoint(World world, string name, out Vector2 point)
    {
        point = default;
        var ui = world.GetSystem<UISystem>();
        // Laying every canvas out is dear, and callers ask every frame for what is mostly not there.
        if (!IsOnAnyCanvas(ui, name)) return false;
        ui.Refresh();
        foreach (var canvas in ui.Canvases)
        {
            var found = FindActive(canvas.Transform, name);
            var rect = found?.GameObject.GetComponent<RectTransform>();
            if (rect is null) continue;
            point = canvas.CanvasToScreen(rect.CanvasRect.Center);
            return true;
        }
        return false;
    }

    private static bool IsOnAnyCanvas(UISystem ui, string name)
    {
        var canvases = ui.EnabledCanvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (FindActive(canvases[i].Transform, name) is not null) return true;
        }
        return false;
    }

    private static Transform? FindActive(Transform node, string name)
    {
        if (!node.GameObject.ActiveInHierarchy) return null;
        if (node.GameObject.Name == name) return node;
        for (int i = 0; i < node.ChildCount; i++)
        {
            var found = FindActive(node.GetChild(i), name);
            if (found is not null) return found;
        }
        return null;
    }
}
