using System.Globalization;

namespace Engine.UI;

/// <summary>Shows on a label the stretch of an input field's text that fits it, and the blinking caret.</summary>
internal sealed class InputLine
{
    private const string CaretName = "Caret";
    private const float CaretWidth = 3f;
    private const float BlinkSeconds = 1f;

    private (string Text, int? Caret, float Width) _shown;
    private int _first;
    private float _changedAt;
    private Image? _caret;

    /// <summary>The index after the character at the index. An accented letter or an emoji is one character.</summary>
    public static int Next(string text, int index) => index + StringInfo.GetNextTextElementLength(text, index);

    /// <summary>The index of the last character that starts before the index.</summary>
    public static int Previous(string text, int index)
    {
        int start = 0;
        while (start < text.Length && Next(text, start) < index)
        {
            start = Next(text, start);
        }

        return start;
    }

    /// <param name="caret">Null while the field is not being edited.</param>
    public void Show(Text label, string text, int? caret)
    {
        if (_shown != (text, caret, label.RectTransform.Rect.Width))
        {
            _shown = (text, caret, label.RectTransform.Rect.Width);
            _changedAt = Time.UnscaledElapsed;
            Fit(label, text, caret ?? 0);
        }

        _caret ??= CaretOn(label);
        _caret.Enabled = caret is not null && (Time.UnscaledElapsed - _changedAt) % BlinkSeconds < BlinkSeconds / 2f;
        if (caret is { } index)
        {
            Rect place = label.CaretAt(index - _first);
            _caret.Color = label.Color;
            _caret.RectTransform.SizeDelta = new Vector2(CaretWidth, place.Height);
            _caret.RectTransform.LocalPosition = new Vector3(place.Center, 0f);
        }
    }

    /// <summary>The index in the whole text of the gap nearest to the pointer.</summary>
    public int IndexAt(Text label, PointerEvent pointer)
    {
        label.RectTransform.ScreenToLocalPoint(pointer.Position, pointer.PressCamera, out Vector2 local);
        string shown = label.Value;
        int index = 0;
        while (index < shown.Length && local.X > (label.CaretAt(index).X + label.CaretAt(Next(shown, index)).X) / 2f)
        {
            index = Next(shown, index);
        }

        return _first + index;
    }

    // The copy of a field that has been shown already has a caret.
    private static Image CaretOn(Text label)
    {
        if (label.Transform.Find(CaretName)?.GetComponent<Image>() is { } existing)
        {
            return existing;
        }

        Image caret = new GameObject(CaretName) { Layer = label.GameObject.Layer }.AddComponent<Image>();
        caret.RaycastTarget = false;
        caret.Transform.SetParent(label.Transform, worldPositionStays: false);
        return caret;
    }

    private void Fit(Text label, string text, int caret)
    {
        label.RichText = label.Wrap = false;
        label.Value = text;
        _first = Math.Min(_first, caret);
        while (_first < caret && !Fits(_first, caret))
        {
            _first = Next(text, _first);
        }

        while (_first > 0 && Fits(Previous(text, _first), text.Length))
        {
            _first = Previous(text, _first);
        }

        int end = Math.Max(_first, caret);
        while (end < text.Length && Fits(_first, Next(text, end)))
        {
            end = Next(text, end);
        }

        label.Value = text[_first..end];

        bool Fits(int from, int to) => label.CaretAt(to).X - label.CaretAt(from).X <= _shown.Width;
    }
}
