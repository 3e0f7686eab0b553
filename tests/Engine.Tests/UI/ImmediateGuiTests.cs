/*
 * Checks an immediate mode GUI, in which OnGui asks for its controls again on each pass and gets
 * clicks and edited text back as return values. Panel is the sample: it keeps its state in
 * properties between passes, and the tests send input, step the engine and read them.
 */
using Engine.UI;

namespace Quorvane.Tests;

public sealed class ImmediateGuiTests : UiTestBase
{
    [Fact]
    public void AButtonReportsItsClickOnceAndControlsNotAskedForAreHidden()
    {
        Panel panel = new GameObject("Panel").AddComponent<Panel>();
        Harness.Step();

        // Rectangles in OnGui count down from the top and pointer positions up from the bottom, so
        // 30 below the top is the middle of the button.
        Harness.Play(input => input.Click(new Vector2(60f, Screen.Height - 30f)));
        Harness.Step();

        Assert.Equal(1, panel.Clicks);
        Assert.Equal("typed", panel.Typed);

        panel.ShowField = false;
        Harness.Step();
        Text[] texts = [.. PanelTexts()];
        // Asks for active texts, since a control left out of a pass may be hidden and still exist.
        Assert.DoesNotContain(texts, text => text.IsActiveAndEnabled && text.Value == "typed");
        Assert.Contains(texts, text => text.IsActiveAndEnabled && text.Value == "Clicks: 1");
    }

    [Fact]
    public void ATextFieldGivesBackWhatIsTypedIntoIt()
    {
        Panel panel = new GameObject("Panel").AddComponent<Panel>();
        Harness.Step();

        Harness.Play(input => input.Click(new Vector2(100f, Screen.Height - 125f)).Type("more"));
        Harness.Step();

        Assert.Equal("typedmore", panel.Typed);
    }

    private static IEnumerable<Text> PanelTexts() =>
        EngineObject.FindAll<Text>().Where(text => text.Transform.Root.Name == "Panel GUI");

    /// <summary>A button at the top left, a counter beside it and a text field below.</summary>
    private sealed class Panel : ImmediateGui
    {
        public int Clicks { get; private set; }

        public string Typed { get; private set; } = "typed";

        public bool ShowField { get; set; } = true;

        protected override void OnGui()
        {
            if (Button(new Rect(0f, 0f, 120f, 60f), "Press"))
            {
                Clicks++;
            }

            Label(new Rect(140f, 0f, 200f, 60f), $"Clicks: {Clicks}");
            if (ShowField)
            {
                // The returned text is stored and handed in again on the next pass, which is what
                // keeps typed characters.
                Typed = TextField(new Rect(0f, 100f, 300f, 50f), Typed);
            }
        }
    }
}

