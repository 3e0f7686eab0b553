/*
 * Exercises the network clock: fetching a date from a list of servers, reading it, and running on
 * from it in game time. Most tests replace NetTime.Instance.Fetch with scripted answers and move
 * frames by hand, so elapsed time is exact. The hosts are named "a" and "b", which lets the order
 * of the requests be read as a string of letters. The last test keeps the real fetch and uses a
 * local service.
 */
using System.Globalization;

namespace Quorvane.Tests;

public sealed class NetTimeTests : IDisposable
{
    private const string Date = "Tue, 15 Nov 1994 08:12:31 GMT";
    private const long DateSeconds = 784_887_151;

    private readonly GameHarness _game = new(new HarnessOptions { Settings = { ["NetworkClock.Hosts"] = "a,b" } });
    /// <summary>
    /// Kept so that Dispose can restore it after the test that switches to Thai.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly Queue<string?> _answers = [];
    private string _asked = "";

    /// <summary>
    /// Null stands for "no time yet", which keeps that state apart from any real second count.
    /// </summary>
    private static long? Now => NetTime.Instance.TryGetNetUtcNow(out var now) ? now.ToUnixTimeSeconds() : null;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _game.Dispose();
    }

    [Fact]
    public void ThereIsNoTimeUntilADateArrivesWhichIsReadAlikeInEveryCulture()
    {
        // The Thai culture counts years in the Buddhist calendar, 543 ahead, so a date parsed with
        // the current culture would land in the wrong century.
        CultureInfo.CurrentCulture = new CultureInfo("th-TH");
        var answer = new TaskCompletionSource<string?>();
        // The task stays open during the three frames below, which holds the clock in its state
        // without a time.
        NetTime.Instance.Fetch = _ => answer.Task;

        _game.Step(3);
        Assert.Null(Now);
        var failure = Assert.Throws<InvalidOperationException>(() => NetTime.Instance.NetUtcNow);
        Assert.Equal("No Got NetTime", failure.Message);
        answer.SetResult(Date);
        _game.Step();

        Assert.Equal(DateSeconds, NetTime.Instance.NetUtcNow.ToUnixTimeSeconds());
    }

    /// <summary>
    /// The second form names no zone and still has to give the same second, so it is read as UTC.
    /// </summary>
    [Theory]
    [InlineData("1994-11-15T08:12:31Z")]
    [InlineData("15 Nov 1994 08:12:31")]
    public void ADateInAnotherFormThanTheHttpOneIsStillRead(string date)
    {
        NetTime.Instance.Fetch = _ => Task.FromResult<string?>(date);

        _game.Step(2);

        Assert.Equal(DateSeconds, Now);
    }

    [Fact]
    public void AFailureAsksTheOtherServerAndAnUnreadableDateTheSameOneAtOnce()
    {
        // Traced: a fails, b fails, a gives an empty text, a gives "yesterday", a gives the date,
        // hence "abaaa". Null moves on to the other host, while a text that cannot be read repeats
        // the same one.
        AnswerWith(null, null, "", "yesterday", Date);

        Assert.Equal("abaaa", AskedWithin(frames: 10));
        Assert.Equal(DateSeconds, Now);
    }

    [Fact]
    public void TheTimeRunsOnInStepsOfTwoSecondsOfGameTime()
    {
        AnswerWith(Date);
        _game.Step();

        _game.StepSeconds(37f, delta: 0.25f);
        // 37 seconds hold 18 whole steps of two seconds, so the clock shows 36.
        Assert.Equal(DateSeconds + 36, Now);

        // With a time scale of zero no game time passes, so the clock must not move.
        Time.TimeScale = 0f;
        _game.StepSeconds(10f, delta: 0.25f);
        Assert.Equal(DateSeconds + 36, Now);
    }

    [Fact]
    public void AfterThreeMinutesTheClockStandsStillWhileBothServersFailUntilOneAnswers()
    {
        AnswerWith(Date);
        _game.Step();
        _game.StepSeconds(179.5f, delta: 0.25f);
        // 179.5 seconds give 89 steps, or 178 seconds. The slice drops the first request, so empty
        // text means that no second one was made yet.
        Assert.Equal(("", DateSeconds + 178), (_asked[1..], Now));

        // These 8 frames add 2 seconds and cross the 180-second mark, after which the hosts are
        // asked in turn, starting with a.
        Assert.Matches("^(ab){2,}a?$", AskedWithin(frames: 8));
        _game.StepSeconds(60f, delta: 0.25f);
        Assert.Equal(DateSeconds + 180, Now);

        // One hour after the first date, so the new answer replaces the halted time and is not
        // added to it.
        AnswerWith("Tue, 15 Nov 1994 09:12:31 GMT");
        _game.Step(2, delta: 0.25f);
        Assert.Equal(DateSeconds + 3600, Now);
    }

    [Fact]
    public void RealServersThatRefuseOrFailArePassedOverForOneThatAnswers()
    {
        using var service = new TestService();
        string host = new Uri(service.Address).Authority;
        Settings.Override("NetworkClock.Scheme", "http");
        // The first entry is no valid host and the second has nothing expected to answer. The
        // service then replies with status 500 and next with a date, so it sees two requests and
        // the last entry is not needed.
        Settings.Override("NetworkClock.Hosts", $"not a host,127.0.0.1:1,{host},{host},{host}");
        service.AnswerNextWith(ScriptedAnswer.Text("", status: 500));
        service.AnswerNextWith(context =>
        {
            context.Response.Headers.Date = Date;
            return Task.CompletedTask;
        });

        _game.PumpUntil(() => Now is not null);

        Assert.Equal((DateSeconds, 2), (Now, service.Requests.Count));
    }

    /// <summary>The answers in turn, then failures.</summary>
    private void AnswerWith(params string?[] answers)
    {
        Array.ForEach(answers, _answers.Enqueue);
        NetTime.Instance.Fetch = address =>
        {
            _asked += address["https://".Length..];
            return Task.FromResult(_answers.TryDequeue(out string? answer) ? answer : null);
        };
    }

    private string AskedWithin(int frames)
    {
        _asked = "";
        _game.Step(frames, delta: 0.25f);
        return _asked;
    }
}
