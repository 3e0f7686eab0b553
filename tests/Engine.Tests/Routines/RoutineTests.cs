/*
 * Checks when routines start, resume and end. Around writes its name and the frame number before
 * and after a wait, so the joined steps show both timing and order. StartRoutine runs a routine up
 * to its first yield at once, which is why first entries carry frame 0; the rest follow while the
 * engine steps.
 */
using System.Collections;

namespace Quorvane.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly EngineHarness _engine = new();
    private readonly List<string> _steps = [];
    private readonly Probe _owner;

    /// <summary>
    /// Field initializers run before the constructor body, so the engine exists by the time the
    /// object is created.
    /// </summary>
    public RoutineTests() => _owner = new GameObject("owner").AddComponent<Probe>();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(1f, "scaled@0 real@0 scaled@3 real@3")]
    [InlineData(0.5f, "scaled@0 real@0 real@3 scaled@6")]
    [InlineData(0f, "scaled@0 real@0 real@3")]
    public void OnlyScaledWaitsFollowTheTimeScale(float timeScale, string expected)
    {
        Time.TimeScale = timeScale;
        _owner.StartRoutine(Around("scaled", new WaitForSeconds(0.3f)));
        _owner.StartRoutine(Around("real", new WaitForSecondsRealtime(0.3f)));

        // Frames last 0.1 s, so 0.3 s take 3 of them. At scale 0.5 a frame counts 0.05 s and the
        // scaled wait takes 6; at scale 0 it does not end.
        _engine.Step(10, 0.1f);

        Assert.Equal(expected, string.Join(' ', _steps));
    }

    [Fact]
    public void ARoutineWaitsForNestedRoutinesAndOperations()
    {
        _owner.StartRoutine(Around("outer", Around("inner", null)));
        // The inner StartRoutine is an argument and so runs first, which puts awaited@0 before
        // waiter@0. Both end in frame 2, as the waiter resumes in the frame its routine finishes.
        _owner.StartRoutine(Around("waiter", _owner.StartRoutine(Around("awaited", new WaitForSeconds(2f)))));
        _owner.StartRoutine(Around("load", Resources.LoadAsync<TextAsset>("Missing")));

        _engine.Step(3, 1f);

        Assert.Equal(
            "outer@0 inner@0 awaited@0 waiter@0 load@0 inner@1 outer@1 load@1 awaited@2 waiter@2",
            string.Join(' ', _steps));
    }

    [Theory]
    [InlineData("stop", "a@0 b@0 b@1")]
    [InlineData("stop all", "a@0 b@0")]
    [InlineData("disable", "a@0 b@0 a@1 b@1")]
    [InlineData("deactivate and activate", "a@0 b@0")]
    [InlineData("destroy", "a@0 b@0")]
    public void WhatEndsARoutine(string action, string expected)
    {
        Routine a = _owner.StartRoutine(Around("a", null));
        _owner.StartRoutine(Around("b", null));
        // Disabling the component leaves its routines running. Deactivating the object ends them,
        // and activating it again does not bring them back.
        Action act = action switch
        {
            "stop" => () => _owner.StopRoutine(a),
            "stop all" => _owner.StopAllRoutines,
            "disable" => () => _owner.Enabled = false,
            "destroy" => () => EngineObject.DestroyImmediate(_owner),
            _ => () => Array.ForEach([false, true], _owner.GameObject.SetActive),
        };

        act();
        _engine.Step(2);

        Assert.Equal(expected, string.Join(' ', _steps));
    }

    [Fact]
    public void AFailureIsLoggedAndEndsOnlyItsOwnRoutine()
    {
        Routine failing = _owner.StartRoutine(Fail());
        _owner.StartRoutine(Around("sound", null));

        _engine.Step(2);

        // The routine fails inside a step, yet the step goes on to the next routine and the error
        // is kept for TakeErrors, with the owner's name and type.
        Assert.False(failing.IsRunning);
        Assert.Equal(["sound@0", "sound@1"], _steps);
        Assert.Equal(["owner (Probe): boom"], _engine.TakeErrors());

        static IEnumerator Fail()
        {
            // Waiting first moves the failure out of StartRoutine and into a step.
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }

    /// <summary>
    /// A null wait lasts until the next frame; other values are waited for according to their kind.
    /// </summary>
    private IEnumerator Around(string name, object? wait)
    {
        _steps.Add($"{name}@{Time.FrameCount}");
        yield return wait;
        _steps.Add($"{name}@{Time.FrameCount}");
    }
}
