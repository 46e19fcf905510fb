using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Core;

/// <summary>Shows the scene text under <see cref="key"/> in the current scene-text language on the text of its object.</summary>
public sealed class LocalizedText : Behaviour
{
    public string key = "";

    /// <summary>Shown after the text, in every language (a number, for instance).</summary>
    public string suffix = "";

    private Text? _text;
    private Action? _apply;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void OnEnable()
    {
        Apply();
        SceneTextLanguage.Changed += _apply ??= Apply;
    }

    protected override void OnDisable()
    {
        if (_apply is not null) SceneTextLanguage.Changed -= _apply;
    }

    public void Apply()
    {
        if (_text is null || key.Length == 0) return;
        var entry = SceneTextTable.Find(key);
        if (entry is not null) _text.Content = entry.TextFor(SceneTextLanguage.Column) + suffix;
    }
}
