/*
 * Checks which hooks a state hears as a stack of named states is pushed, popped, changed and
 * cleared. A script of short steps drives the machine, and recorders add their calls to one shared
 * list, so the result keeps the order across states.
 */
using FSM;

namespace Quorvane.Tests;

[Collection(NoStaticState.Collection)]
public sealed class StateMachineTests
{
    // "+a" pushes a, "=a" changes to a, "-" pops and "!" clears; x is not registered.
    [Theory]
    [InlineData("+a +b -", "a.enter a.override b.enter b.leave a.resume", "a")]
    [InlineData("+a +b =b", "a.enter a.override b.enter b.leave b.enter", "b")]
    [InlineData("+a +b !", "a.enter a.override b.enter b.leave a.leave", null)]
    [InlineData("- =a =x +x", "a.enter", "a")]
    public void StatesHearWhatHappensAtTheTopOfTheStack(string script, string expected, string? top)
    {
        var calls = new List<string>();
        var machine = new StateMachine();
        machine.RegisterState("a", new Recorder("a", calls));
        machine.RegisterState("b", new Recorder("b", calls));
        // The name is already registered, so this one is ignored and its label never appears in an
        // expected result.
        machine.RegisterState("a", new Recorder("latecomer", calls));

        foreach (string step in script.Split(' '))
        {
            Action act = step[0] switch
            {
                '+' => () => machine.Push(step[1..]),
                '=' => () => machine.ChangeState(step[1..]),
                '-' => () => machine.PopState(),
                _ => machine.Clear,
            };
            act();
        }

        // A push overrides the old top before the new state enters. Changing to the state already
        // on top leaves and enters it again, without touching the one below. Clearing works from
        // the top down without a resume, and popping an empty stack or naming x does nothing.
        Assert.Equal((expected, top), (string.Join(' ', calls), machine.TopStateName()));
    }

    private sealed class Recorder(string label, List<string> calls) : GameStateBase
    {
        public override void OnStateEnter() => calls.Add($"{label}.enter");

        public override void OnStateLeave() => calls.Add($"{label}.leave");

        public override void OnStateOverride() => calls.Add($"{label}.override");

        public override void OnStateResume() => calls.Add($"{label}.resume");
    }
}
