/*
 * Checks calls that a template file binds to a signal. Start writes a template with a slider and a
 * recorder, and puts the given calls into the slider's ValueChanged. The tests load and copy it,
 * change the slider's value or invoke a signal, and read from Heard which methods ran and in what
 * order.
 */
using Engine.UI;

namespace Quorvane.Tests;

public sealed class SignalTests
{
    [Fact]
    public void BoundCallsReachTheirOwnCopyAndLoadingRaisesNothing()
    {
        using EngineHarness engine = Start("""
            { "Target": ".", "Method": "SignalRecorder.Plain" },
            { "Target": ".", "Method": "SignalRecorder.Number" },
            { "Target": ".", "Method": "SignalRecorder.Word", "Argument": "Pop" }
            """);
        GameObject first = EngineObject.Instantiate(Resources.Load<GameObject>("Bound")!);
        // Listeners added in code belong to this one object. If copying took them along, the
        // change of value below would fail the test.
        first.GetComponent<Slider>()!.ValueChanged.Add(_ => Assert.Fail("A listener was copied."));
        GameObject copy = EngineObject.Instantiate(first);
        Assert.Equal(3, copy.GetComponent<Slider>()!.Value);

        copy.GetComponent<Slider>()!.Value = 9;

        // The value 9 is cut to MaxValue, so Number hears 5. Plain takes nothing and Word gets the
        // Argument from the file. No further entries means that loading and copying raised no
        // call.
        Assert.Equal(["plain", "5", "Pop"], copy.GetComponent<SignalRecorder>()!.Heard);
        Assert.Empty(first.GetComponent<SignalRecorder>()!.Heard);
    }

    /// <summary>
    /// The first names a method that does not exist, the second a component the object lacks, and
    /// the third has no target. All three must fail on loading, not when the signal is raised.
    /// </summary>
    [Theory]
    [InlineData("""{ "Target": ".", "Method": "SignalRecorder.Typo" }""")]
    [InlineData("""{ "Target": ".", "Method": "Button.Select" }""")]
    [InlineData("""{ "Method": "SignalRecorder.Plain" }""")]
    public void ACallToNothingFailsWhenItsFileLoads(string call)
    {
        using EngineHarness engine = Start(call);

        var error = Assert.Throws<ContentException>(() => Resources.Load<GameObject>("Bound"));

        Assert.Contains("no public method", error.Message);
    }

    [Fact]
    public void ABoundCallMayChangeTheCallsOfTheSignalThatRunsIt()
    {
        using EngineHarness engine = Start("""
            { "Target": ".", "Method": "SignalRecorder.Rebind" },
            { "Target": ".", "Method": "SignalRecorder.Word", "Argument": "after" }
            """);
        GameObject bound = EngineObject.Instantiate(Resources.Load<GameObject>("Bound")!);
        var recorder = bound.GetComponent<SignalRecorder>()!;
        // Calls hands out the signal's own list, so a change to it through this reference changes
        // what the signal runs next.
        List<BoundCall> valueCalls = bound.GetComponent<Slider>()!.ValueChanged.Calls;
        List<BoundCall> plainCalls = bound.AddComponent<Button>().Clicked.Calls;
        // Gives the button the same two calls, so the rule is checked for a signal with a value
        // and for one without.
        plainCalls.AddRange(valueCalls);
        recorder.Rebound = [valueCalls];

        bound.GetComponent<Slider>()!.Value = 4;
        // Swapped so that the click rewrites the button's list while that list is being run.
        recorder.Rebound = [plainCalls];
        bound.GetComponent<Button>()!.Clicked.Invoke();
        bound.GetComponent<Slider>()!.Value = 5;
        bound.GetComponent<Button>()!.Clicked.Invoke();

        // A walk runs the calls it started with; the next one runs them as the last one left them.
        Assert.Equal(["rebind", "after", "rebind", "after", "plain", "plain"], recorder.Heard);
    }

    /// <summary>
    /// The calls are pasted into a JSON array, so a test passes them separated by commas and
    /// without brackets. The value starts at 3, below the maximum of 5.
    /// </summary>
    private static EngineHarness Start(string calls) => new(new HarnessOptions
    {
        Files =
        {
            ["Bound.template.json"] = $$"""
                { "components": {
                    "SignalRecorder": {},
                    "Slider": { "ValueChanged": { "Calls": [{{calls}}] }, "Value": 3, "MaxValue": 5 } } }
                """,
        },
    });

    private sealed class SignalRecorder : Behaviour
    {
        public List<string> Heard { get; } = [];

        public void Plain() => Heard.Add("plain");

        public void Number(float value) => Heard.Add($"{value}");

        public void Word(string word) => Heard.Add(word);

        /// <summary>
        /// The lists Rebind will rewrite; empty by default, in which case it just records that it
        /// ran.
        /// </summary>
        public List<List<BoundCall>> Rebound { get; set; } = [];

        /// <summary>Replaces the calls of the lists it was given by one call of <see cref="Plain"/>.</summary>
        public void Rebind()
        {
            Heard.Add("rebind");
            foreach (List<BoundCall> calls in Rebound)
            {
                // This may be the list whose signal is running this very method. The loop itself
                // walks Rebound, so clearing an inner list does not disturb it.
                calls.Clear();
                calls.Add(new BoundCall { Target = GameObject, Method = "SignalRecorder.Plain" });
            }
        }
    }
}
