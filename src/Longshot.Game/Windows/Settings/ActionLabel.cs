/*
 * Writes the action's name into the object's Text each time the object is enabled, and again
 * whenever SceneTextLanguage.Changed fires while it stays enabled.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.Settings;

/// <summary>Shows an action's name on the text of its object, in the player's language.</summary>
public sealed class ActionLabel : Behaviour
{
    public InputAction action;

    private Text? _text;
    private Action? _apply;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void OnEnable()
    {
        Apply();
        // The delegate is made once and kept, so OnDisable removes the same one.
        SceneTextLanguage.Changed += _apply ??= Apply;
    }

    protected override void OnDisable()
    {
        if (_apply is not null) SceneTextLanguage.Changed -= _apply;
    }

    private void Apply()
    {
        if (_text is not null) _text.Content = SettingTexts.ActionName(action);
    }
}
