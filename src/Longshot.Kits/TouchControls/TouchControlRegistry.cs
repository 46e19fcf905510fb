using Longshot.Engine.Core;

namespace Longshot.Kits.TouchControls;

/// <summary>The world's enabled touch controls, found by name, and the axes and buttons they publish.</summary>
public sealed class TouchControlRegistry : WorldSystem
{
    private readonly List<TouchControl> _controls = new();

    public IReadOnlyList<TouchControl> Controls => _controls;

    public TouchControl? Find(string name)
    {
        foreach (var control in _controls)
        {
            if (string.Equals(control.ControlName, name, StringComparison.Ordinal)) return control;
        }
        return null;
    }

    public T? Find<T>(string name) where T : TouchControl
    {
        foreach (var control in _controls)
        {
            if (control is T typed && string.Equals(control.ControlName, name, StringComparison.Ordinal)) return typed;
        }
        return null;
    }

    /// <summary>The sum of every activated control's value of the axis; 0 when none publishes it.</summary>
    public float GetAxis(string axis)
    {
        float sum = 0f;
        for (int i = 0; i < _controls.Count; i++)
        {
            var control = _controls[i];
            if (control.Activated && control.TryGetAxis(axis, out float value)) sum += value;
        }
        return sum;
    }

    /// <summary>Whether the button of that name is held down.</summary>
    public bool GetButton(string name) => Find<TouchButton>(name) is { IsHeld: true };

    internal void Register(TouchControl control)
    {
        if (!_controls.Contains(control)) _controls.Add(control);
    }

    internal void Unregister(TouchControl control) => _controls.Remove(control);
}
