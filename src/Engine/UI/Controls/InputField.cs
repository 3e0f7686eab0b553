using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Engine.UI;

/// <summary>
/// One line of text that the player edits at a caret. A press gives it the keyboard; Enter, Escape or a press
/// elsewhere ends the editing.
/// </summary>
public class InputField : Control, IFocusHandler
{
    private readonly InputLine _line = new();
    private string _value = "";

    /// <summary>The text; one set from code is cut to the limit but not filtered.</summary>
    [Serialized]
    [AllowNull]
    public string Value
    {
        get => _value;
        set => Change(Limited(value ?? ""), int.MaxValue);
    }

    /// <summary>Shows as much of the text around the caret as fits its rectangle.</summary>
    [Serialized]
    public Text? Label { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    [Serialized]
    public Graphic? Placeholder { get; set; }

    /// <summary>0 for no limit.</summary>
    [Serialized]
    public int CharacterLimit { get; set; }

    [Serialized]
    public InputContent ContentType { get; set; }

    /// <summary>Decides on typed characters in place of <see cref="ContentType"/>.</summary>
    public InputFilter? Filter { get; set; }

    [Serialized]
    public Signal<string> ValueChanged { get; set; } = new();

    [Serialized]
    public Signal<string> EditEnded { get; set; } = new();

    /// <summary>Raised with a pasted text that stayed out because the content type refuses a character of it.</summary>
    [Serialized]
    public Signal<string> PasteRefused { get; set; } = new();

    public bool IsFocused => EventSystem.Selected == GameObject;

    /// <summary>The index at which typing inserts.</summary>
    public int CaretIndex { get; set => field = Math.Clamp(value, 0, _value.Length); }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (Accepts(pointer))
        {
            Select();
            CaretIndex = Label == null ? _value.Length : _line.IndexAt(Label, pointer);
        }
    }

    /// <summary>
    /// Inserts the text at the caret as one piece, cut to the limit. With a filter, each character is filtered as if
    /// typed; otherwise the text goes in whole, or not at all when the content type refuses any character of it.
    /// </summary>
    public void Paste(string text)
    {
        if (Filter != null)
        {
            Insert(text);
            return;
        }

        string value = _value;
        int caret = CaretIndex;
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || !ContentType.Admits(value, caret, rune))
            {
                PasteRefused.Invoke(text);
                return;
            }

            value = value.Insert(caret, rune.ToString());
            caret += rune.Utf16SequenceLength;
        }

        string pasted = value.Substring(CaretIndex, caret - CaretIndex);
        int room = CharacterLimit > 0 ? Math.Max(0, CharacterLimit - _value.Length) : int.MaxValue;
        if (pasted.Length > room)
        {
            pasted = pasted[..InputLine.Previous(pasted, room + 1)];
        }

        Change(_value.Insert(CaretIndex, pasted), CaretIndex + pasted.Length);
    }

    public virtual void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            EditEnded.Invoke(_value);
        }
    }

    protected internal override void Present()
    {
        base.Present();
        Placeholder?.Enabled = _value.Length == 0;
        if (Label != null)
        {
            _line.Show(Label, _value, IsFocused ? CaretIndex : null);
        }
    }

    protected override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        if (IsInteractable)
        {
            Insert(Input.TypedText);
            if (Input.WasKeyPressed(Key.V) && (Input.IsKeyDown(Key.LeftControl) || Input.IsKeyDown(Key.RightControl)))
            {
                Paste(Application.Clipboard);
            }

            ApplyEditingKeys();
        }

        if (IsFocused && (!IsInteractable || Input.WasKeyPressed(Key.Enter) || Input.WasKeyPressed(Key.Escape)))
        {
            EventSystem.Selected = null;
        }
    }

    private void Insert(string typed)
    {
        foreach (Rune rune in typed.EnumerateRunes())
        {
            string admitted = Rune.IsControl(rune) ? "" : Admit(rune);
            bool fits = CharacterLimit <= 0 || _value.Length + admitted.Length <= CharacterLimit;
            if (fits && !admitted.Contains('\0'))
            {
                Change(_value.Insert(CaretIndex, admitted), CaretIndex + admitted.Length);
            }
        }
    }

    /// <summary>What a typed character inserts; a refused one gives a text holding '\0'.</summary>
    private string Admit(Rune typed) => Filter is { } filter
        ? string.Concat(typed.ToString().Select(half => filter(_value, CaretIndex, half)))
        : ContentType.Admits(_value, CaretIndex, typed) ? typed.ToString() : "\0";

    private void ApplyEditingKeys()
    {
        int before = InputLine.Previous(_value, CaretIndex);
        int after = InputLine.Next(_value, CaretIndex);
        if (Input.WasKeyTyped(Key.Backspace))
        {
            Change(_value.Remove(before, CaretIndex - before), before);
        }
        else if (Input.WasKeyTyped(Key.Delete))
        {
            Change(_value.Remove(CaretIndex, after - CaretIndex), CaretIndex);
        }
        else
        {
            CaretIndex = Input.WasKeyTyped(Key.Left) ? before
                : Input.WasKeyTyped(Key.Right) ? after
                : Input.WasKeyTyped(Key.Home) ? 0
                : Input.WasKeyTyped(Key.End) ? _value.Length
                : CaretIndex;
        }
    }

    private string Limited(string text) => CharacterLimit > 0 && text.Length > CharacterLimit
        ? text[..InputLine.Previous(text, CharacterLimit + 1)]
        : text;

    private void Change(string text, int caret)
    {
        if (text == _value)
        {
            return;
        }

        _value = text;
        CaretIndex = caret;
        if (IsLive)
        {
            ValueChanged.Invoke(text);
        }
    }
}
