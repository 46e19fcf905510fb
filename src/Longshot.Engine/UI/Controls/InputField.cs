using System.Globalization;
using System.Text;
using Longshot.Engine.Input;
using Longshot.Engine.UI.Events;

namespace Longshot.Engine.UI.Controls;

/// <summary>
/// A one-line text entry. Clicking focuses it; while focused it takes typed characters (any Unicode, up to
/// the character limit, counted in text elements so an emoji or accented letter is one), Backspace, Delete,
/// the arrows, Home and End; Return or a click elsewhere ends the edit.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    private const float CaretBlinkSeconds = 0.5f;

    private string _text = "";
    private int _caret;
    private float _blinkClock;

    /// <summary>Shows the entered text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the field holds; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public UIEvent<string> OnValueChanged { get; } = new();

    public UIEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused { get; private set; }

    /// <summary>The caret's place as a count of UTF-16 units from the start.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = SnapToElement(Math.Clamp(value, 0, _text.Length));
    }

    /// <summary>Whether the blinking caret is showing this frame.</summary>
    public bool CaretVisible => IsFocused && _blinkClock % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;

    public string Content
    {
        get => _text;
        set => SetText(Limit(value ?? ""), notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(Limit(value ?? ""), notify: false);

    public void ActivateInputField() => Events.EventSystem.Current.SetSelectedGameObject(GameObject);

    public void DeactivateInputField()
    {
        if (Events.EventSystem.Current.CurrentSelected == GameObject) Events.EventSystem.Current.SetSelectedGameObject(null);
        else EndEdit();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable() && !IsFocused) ActivateInputField();
    }

    public void OnSelect()
    {
        if (!IsInteractable()) return;
        IsFocused = true;
        _caret = _text.Length;
        _blinkClock = 0f;
    }

    public void OnDeselect() => EndEdit();

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsFocused = false;
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        _blinkClock += GameObject.World.Clock.UnscaledDeltaTime;
        var input = GameObject.World.Input;
        if (input.GetKeyDown(KeyCode.Return))
        {
            DeactivateInputField();
            return;
        }
        var typed = StringInfo.GetTextElementEnumerator(input.InputString);
        while (typed.MoveNext())
        {
            // Control characters (Backspace, Return) are handled as keys below.
            var element = typed.GetTextElement();
            if (!char.IsControl(element[0])) Insert(element);
        }
        if (input.GetKeyDown(KeyCode.Backspace) && _caret > 0) RemoveElementBefore();
        if (input.GetKeyDown(KeyCode.Delete) && _caret < _text.Length) RemoveElementAfter();
        if (input.GetKeyDown(KeyCode.LeftArrow)) _caret = PreviousElement(_caret);
        if (input.GetKeyDown(KeyCode.RightArrow)) _caret = NextElement(_caret);
        if (input.GetKeyDown(KeyCode.Home)) _caret = 0;
        if (input.GetKeyDown(KeyCode.End)) _caret = _text.Length;
    }

    private void Insert(string piece)
    {
        if (CharacterLimit > 0 && ElementCount(_text) >= CharacterLimit) return;
        var next = _text.Insert(_caret, piece);
        _caret += piece.Length;
        SetText(next, notify: true);
        _blinkClock = 0f;
    }

    private void RemoveElementBefore()
    {
        int start = PreviousElement(_caret);
        var next = _text.Remove(start, _caret - start);
        _caret = start;
        SetText(next, notify: true);
    }

    private void RemoveElementAfter()
    {
        int end = NextElement(_caret);
        SetText(_text.Remove(_caret, end - _caret), notify: true);
    }

    private void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    private void SetText(string value, bool notify)
    {
        if (value == _text)
        {
            Show();
            return;
        }
        _text = value;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        Show();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void Show()
    {
        if (TextComponent is not null) TextComponent.Content = _text;
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0;
    }

    private string Limit(string value)
    {
        if (CharacterLimit <= 0 || ElementCount(value) <= CharacterLimit) return value;
        var builder = new StringBuilder();
        var elements = StringInfo.GetTextElementEnumerator(value);
        for (int i = 0; i < CharacterLimit && elements.MoveNext(); i++) builder.Append(elements.GetTextElement());
        return builder.ToString();
    }

    private static int ElementCount(string value) => new StringInfo(value).LengthInTextElements;

    private int PreviousElement(int index)
    {
        int previous = 0;
        for (int i = 0; i < index;)
        {
            previous = i;
            i += StringInfo.GetNextTextElementLength(_text.AsSpan(i));
        }
        return previous;
    }

    private int NextElement(int index) =>
        index >= _text.Length ? _text.Length : index + StringInfo.GetNextTextElementLength(_text.AsSpan(index));

    private int SnapToElement(int index)
    {
        int at = 0;
        while (at < index) at += StringInfo.GetNextTextElementLength(_text.AsSpan(at));
        return Math.Min(at, _text.Length);
    }
}
