/*
 * Types, pastes and moves the caret in one text field and checks the value that results. The
 * constructor shows the field anew for each test; TypeInto gives it the keyboard first, while Play
 * just sends input to whatever is listening. Typed characters are judged one by one, but a paste
 * with a forbidden character is refused whole unless a Filter is set. An emoji takes two chars and
 * has to be added, passed over and deleted as one.
 */
using Engine.UI;

namespace Quorvane.Tests;

public sealed class InputFieldTests : UiTestBase
{
    private readonly InputField _field;

    public InputFieldTests() => _field = Show<InputField>("Controls/Field");

    private Text Label => _field.Label!;

    /// <summary>
    /// With a limit of 3, "ab" leaves room for one char: the emoji needs two and is skipped, and
    /// "c" still fits. A minus is taken only in front, digits must be ASCII, and an address may
    /// hold other letters before the @ but not after it.
    /// </summary>
    [Theory]
    [InlineData(InputContent.AnyText, 0, "Иван <b>\t😀", "Иван <b>😀")]
    [InlineData(InputContent.AnyText, 3, "ab😀cd", "abc")]
    [InlineData(InputContent.WholeNumber, 0, "--1a2-٣.4", "-124")]
    [InlineData(InputContent.LettersAndDigits, 0, "a B_9é😀", "aB9")]
    [InlineData(InputContent.EmailAddress, 0, "a.b+c @x@y,.io", "a.b+c@xy.io")]
    [InlineData(InputContent.EmailAddress, 0, "josé@пр.com", "josé@пр.com")]
    [InlineData(InputContent.EmailAddress, 0, "e\u0301!#$%&'*/=?^_`{|}~\U0001D400٣<>",
        "e\u0301!#$%&'*/=?^_`{|}~\U0001D400٣")]
    public void AdmitsWhatItsContentTypeAndLimitAllow(InputContent content, int limit, string typed, string expected)
    {
        (_field.ContentType, _field.CharacterLimit) = (content, limit);

        Harness.TypeInto("Field", typed);

        Assert.Equal((expected, expected), (_field.Value, Label.Value));
        // Rich text must be off, or "<b>" would act as markup and not be shown.
        Assert.False(_field.Placeholder!.Enabled || Label.RichText);
    }

    [Fact]
    public void AFilterReplacesOrRefusesEachCharacter()
    {
        // Returning '\0' refuses the character. The index is the place in the text so far, so "a"
        // still gets 0 after the refused "1" and becomes a capital.
        _field.Filter = (_, index, typed) => char.IsDigit(typed) ? '\0' : index == 0 ? char.ToUpper(typed) : typed;

        Harness.TypeInto("Field", "1an2n");

        Assert.Equal("Ann", _field.Value);
    }

    // The field holds "a@" with the caret between the two when the text is pasted.
    [Theory]
    [InlineData(InputContent.EmailAddress, 0, "josé.müller", "ajosé.müller@", false)]
    [InlineData(InputContent.EmailAddress, 0, "b c", "a@", true)]
    [InlineData(InputContent.EmailAddress, 0, "b@c", "a@", true)]
    [InlineData(InputContent.EmailAddress, 0, "b\n", "a@", true)]
    [InlineData(InputContent.AnyText, 0, "b c", "ab c@", false)]
    [InlineData(InputContent.AnyText, 4, "b😀c", "ab@", false)]
    [InlineData(InputContent.WholeNumber, 0, "1-2", "a@", true)]
    public void APasteGoesInWholeOrIsRefusedWhole(
        InputContent content, int limit, string pasted, string expected, bool refused)
    {
        (_field.ContentType, _field.CharacterLimit, _field.Value) = (content, limit, "a@");
        var refusals = new List<string>();
        _field.PasteRefused.Add(refusals.Add);
        Harness.Click("Field");
        Harness.Play(input => input.Tap(Key.End).Tap(Key.Left));

        // With a limit of 4 and "a@" held, two chars fit: "b" goes in, and the paste stops at the
        // emoji, which needs two. Being cut by the limit does not count as a refusal.
        Application.Clipboard = pasted;
        Harness.Play(input => input.Tap(Key.RightControl, Key.V));

        Assert.Equal(expected, _field.Value);
        Assert.Equal(refused ? [pasted] : [], refusals);
    }

    [Fact]
    public void APasteUnderAFilterIsFilteredAsIfTyped()
    {
        _field.Filter = (_, _, typed) => char.IsDigit(typed) ? '\0' : typed;
        var refusals = new List<string>();
        _field.PasteRefused.Add(refusals.Add);

        _field.Paste("1an2n");

        Assert.Equal(("ann", 0), (_field.Value, refusals.Count));
    }

    /// <summary>
    /// The X typed at the end marks where the caret stands. Backspace at the start and Right at the
    /// end must do nothing.
    /// </summary>
    [Theory]
    [InlineData("Backspace", "a😀X")]
    [InlineData("Left Backspace", "aXc")]
    [InlineData("Left Left", "aX😀c")]
    [InlineData("Home Backspace Left Right Delete", "aXc")]
    [InlineData("Home End Right Delete", "a😀cX")]
    public void EditsAtTheCaret(string keys, string expected)
    {
        Harness.TypeInto("Field", "a😀c");

        Array.ForEach(keys.Split(' '), key => Harness.Play(input => input.Tap(Enum.Parse<Key>(key))));
        Harness.Play(input => input.Type("X"));

        Assert.Equal(expected, _field.Value);
    }

    [Fact]
    public void ALongTextScrollsWithTheCaretAndAClickPutsTheCaretUnderThePointer()
    {
        const string Long = "the.quick.brown.fox.jumps.over@the.lazy.dog.example.org";
        Harness.TypeInto("Field", Long);
        // The label holds just the visible part of the text, here its end, because the caret is
        // there.
        string tail = Label.Value;
        Assert.EndsWith(tail, Long);
        Assert.InRange(Label.PreferredWidth, Label.RectTransform.Size.X * 0.8f, Label.RectTransform.Size.X);

        Vector2 gap = Label.Transform.TransformPoint(new Vector3(Label.CaretAt(3).Center, 0)).AsVector2();
        Harness.Play(input => input.Click(gap));
        // The click lands at gap 3 of the visible part, so the characters hidden in front of it
        // are added to get the caret's place in the whole text.
        Assert.Equal(Long.Length - tail.Length + 3, _field.CaretIndex);

        // The old scroll position lies beyond the end of the new text, so the view has to move
        // back to show it.
        _field.Value = "short";
        Harness.Step();
        Assert.Equal("short", Label.Value);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("press elsewhere")]
    [InlineData("switched off")]
    [InlineData("no event system")]
    public void TakesKeysOnlyUntilTheEditingEnds(string how)
    {
        var ended = new List<string>();
        _field.EditEnded.Add(ended.Add);
        // Nothing has selected the field yet, so this text must be lost.
        Harness.Play(input => input.Type("early"));
        Harness.TypeInto("Field", "ok");

        Action end = how switch
        {
            "enter" => () => Harness.Input.Tap(Key.Enter),
            "press elsewhere" => () => Harness.Input.Click(Vector2.One),
            "switched off" => () => _field.Interactable = false,
            _ => () => Events.Enabled = false,
        };
        end();
        Harness.Play(input => input.Type("late"));

        Assert.Equal("ok", _field.Value);
        // EditEnded comes once, with the final text, however the editing ends.
        Assert.Equal(["ok"], ended);
    }
}
