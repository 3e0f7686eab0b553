/*
 * Drives the daily-task upload in a booted game and counts the requests that reach the test
 * service. A test queues a bad answer if it needs one, calls CompleteTheDayAt to start the upload,
 * then steps game time past the retry wait. The answer has to be queued first, because setting the
 * completed flag sets the upload going.
 */
using Microsoft.AspNetCore.Http;

namespace Quorvane.Tests;

public sealed class CashOutTaskTests : IDisposable
{
    private readonly CashOutHarness _game = new();

    public CashOutTaskTests() => _game.BootWithoutLoadingForm();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looks the component up on each read. The name hides the framework's Task type in this class,
    /// hence the full name in CompleteTheDayAt.
    /// </summary>
    private static CashOutTask Task => GameObject.Find("CashOutTask")!.GetComponent<CashOutTask>()!;

    private static RequestDelegate Refused => ScriptedAnswer.Content("""{"message":"Busy"}""");

    private int Uploads => _game.Service.Requests.Count(request => request.Path.EndsWith("/dailyTasks"));

    [Fact]
    public void AnUploadAcceptedAtOnceEndsAfterOneRequest()
    {
        CompleteTheDayAt("2026-03-10 12:00Z");
        _game.PumpUntil(() => !Task.IsUploading);

        // 61 seconds cover two waits of 30, so an unwanted repeat would be counted.
        _game.StepSeconds(61f);

        Assert.Equal(1, Uploads);
    }

    [Fact]
    public void AFailedUploadIsSentAgainThirtySecondsOfGameTimeAfterItsAnswer()
    {
        _game.Service.AnswerNextWith(ScriptedAnswer.Stall);
        CompleteTheDayAt("2026-03-10 12:00Z");
        _game.PumpUntil(() => Uploads == 1);

        // The request times out after 10 s, and the wait starts then; a time scale of 0 holds it.
        _game.Step(delta: 10f);
        _game.Step();
        Time.TimeScale = 0f;
        _game.StepSeconds(60f);
        Time.TimeScale = 1f;
        // 29.8 seconds stop just short of the 30-second wait, and the next 0.4 carry it to 30.2.
        _game.StepSeconds(29.8f);
        Assert.Equal(1, Uploads);
        _game.StepSeconds(0.4f);
        _game.PumpUntil(() => !Task.IsUploading);

        Assert.Equal(2, Uploads);
    }

    [Fact]
    public void MidnightPassingDuringTheWaitEndsTheUploadWithoutAnotherRequest()
    {
        _game.Service.AnswerNextWith(Refused);
        // Midnight comes after 15 seconds and the retry would be due after 30, so the 31 seconds
        // below pass both.
        CompleteTheDayAt("2026-03-10 23:59:45Z");
        _game.Settle();
        Assert.True(Task.IsUploading);

        _game.StepSeconds(31f);

        Assert.False(Task.IsUploading);
        Assert.False(CashOutData.Instance.DailyTasksCompletedToday);
        Assert.Equal(1, Uploads);
    }

    [Fact]
    public void DestroyingTheObjectStopsTheUpload()
    {
        _game.Service.AnswerNextWith(Refused);
        CompleteTheDayAt("2026-03-10 12:00Z");
        _game.Settle();

        EngineObject.Destroy(Task.GameObject);
        _game.StepSeconds(61f);
        _game.Settle();

        Assert.Equal(1, Uploads);
    }

    [Fact]
    public void ASecondEventWhileAnUploadRunsStartsNoSecondOne()
    {
        _game.Service.AnswerNextWith(Refused);
        CompleteTheDayAt("2026-03-10 12:00Z");
        _game.Settle();

        EventDispatcher.Dispatch(CashOutEventName.UploadDailyTaskCompleted);
        _game.Settle();
        Assert.Equal(1, Uploads);
        // The first upload's own retry falls due here and is accepted. A second upload started by
        // the event would push the count past 2.
        _game.StepSeconds(30.5f);
        _game.PumpUntil(() => !Task.IsUploading);
        _game.StepSeconds(61f);

        Assert.Equal(2, Uploads);
    }

    /// <summary>The network clock reads the time, and the day's tasks become complete.</summary>
    private void CompleteTheDayAt(string now)
    {
        Settings.Override("NetworkClock.Hosts", "clock");
        NetTime.Instance.Fetch = _ => System.Threading.Tasks.Task.FromResult<string?>(now);
        _game.PumpUntil(() => NetTime.Instance.TryGetNetUtcNow(out _));
        // Clearing comes after the clock is set and before the flag, so Uploads counts from zero
        // but still sees the request that the flag triggers.
        _game.Service.Requests.Clear();
        CashOutData.Instance.DailyTasksCompletedToday = true;
    }

}
