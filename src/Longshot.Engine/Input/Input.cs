using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Input;

/// <summary>Static access to the current world's input.</summary>
public static class Input
{
    public static InputSystem Current => World.Current.Input;

    public static bool GetKey(KeyCode key) => Current.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => Current.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => Current.GetKeyUp(key);

    public static bool GetMouseButton(MouseButton button) => Current.GetMouseButton(button);

    public static bool GetMouseButtonDown(MouseButton button) => Current.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(MouseButton button) => Current.GetMouseButtonUp(button);

    public static float GetAxisRaw(string name) => Current.GetAxisRaw(name);

    public static Vector2 MousePosition => Current.MousePosition;

    public static int TouchCount => Current.TouchCount;

    public static Touch GetTouch(int index) => Current.GetTouch(index);
}
