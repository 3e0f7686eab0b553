using Quorvane.CashOutService;

namespace Quorvane.Tests;

/// <summary>A game whose cash-out client talks to a <see cref="TestService"/> of its own.</summary>
public sealed class CashOutHarness : GameHarness
{
    private readonly bool _ownsService;

    /// <param name="service">A service that outlives this game, as over an app restart; else one of its own.</param>
    public CashOutHarness(
        HarnessOptions? options = null,
        string economy = TestService.DefaultEconomy,
        WithdrawalRehearsal rehearsal = WithdrawalRehearsal.None,
        TestService? service = null)
        : base(options)
    {
        _ownsService = service is null;
        Service = service ?? new TestService(economy, rehearsal: rehearsal);
        Settings.Override(MessageKey.Setting, TestService.MessageKey);
        Settings.Override(CashOutHttpNet.AddressSetting, Service.Address);
        AnswerPump.Create();
    }

    public TestService Service { get; }

    /// <summary>
    /// Starts a request and returns what its callback gets, having checked that the callback ran once, on the main
    /// thread and not inside the call. With <paramref name="stall"/>, the service lets ten seconds pass unanswered.
    /// </summary>
    public T AnswerOf<T>(Action<Action<T>> request, bool stall = false)
    {
        var calls = new List<(T Answer, bool OnMainThread)>();
        int received = Service.Requests.Count;
        if (stall)
        {
            Service.AnswerNextWith(ScriptedAnswer.Stall);
        }

        request(answer => calls.Add((answer, Application.IsMainThread)));
        bool calledInside = calls.Count > 0;
        if (stall)
        {
            PumpUntil(() => Service.Requests.Count > received);
            Step(delta: 10f);
        }

        PumpUntil(() => calls.Count > 0);

        // A time-out left armed would call back again now.
        Step(3, delta: 10f);
        return !calledInside && calls is [{ OnMainThread: true } only]
            ? only.Answer
            : throw new InvalidOperationException($"Expected one later call on the main thread, got {calls.Count}.");
    }

    /// <summary>Runs frames in which no game time passes for a moment: over loopback, long enough for an answer.</summary>
    public void Settle()
    {
        for (long start = Environment.TickCount64; Environment.TickCount64 - start < 300;)
        {
            Step(delta: 0f);
            Thread.Sleep(10);
        }
    }

    public override void Dispose()
    {
        if (_ownsService)
        {
            Service.Dispose();
        }

        base.Dispose();
    }
}
