using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Quorvane.CashOutService;

namespace Quorvane.Tests;

/// <summary>The real cash-out service on a free port, with a folder, a clock and scripted faults of its own.</summary>
public sealed class TestService : IDisposable
{
    public const string MessageKey = "test-key";

    /// <summary>Round numbers that stay put when the shipped economy is tuned.</summary>
    public const string DefaultEconomy = """
        {
          "balance_limit": 500,
          "chests": {
            "first_reward": 100, "bands": [{ "from": 0, "least": 12.50, "most": 12.50 }], "per_daily_task": 3
          },
          "surveys": { "reward": 40, "review_seconds": 60, "per_day": 2 },
          "payouts": { "settle_minutes": 10, "max_bound_devices": 2, "unbind_cost": 20 },
          "tiers": [
            { "id": 0, "price": 30 },
            { "id": 1, "price": 12.50, "per_day": 2 },
            { "id": 2, "price": 50, "sign_in_days": 2, "task_days": 1, "level": 3 },
            { "id": 3, "price": 500 }
          ],
          "markets": [
            { "countries": ["US"], "currency": "$", "scale": 1, "payment_methods": ["PAYPAL", "JAZZCASH"] },
            { "countries": ["BR"], "currency": "R$", "scale": 5, "payment_methods": ["PAGBANK"] }
          ],
          "recommended_apps": [
            { "id": 7, "app_name": "N", "app_desc": "D", "icon_url": "https://i.example/i.png", "click_url": "C" }
          ]
        }
        """;

    private readonly ConcurrentQueue<Func<HttpContext, RequestDelegate, Task>> _faults = new();
    private readonly List<(string Path, Func<HttpContext, RequestDelegate, Task> Fault)> _faultsByPath = [];
    private readonly TemporaryFolder _folder = new();
    private readonly WithdrawalRehearsal _rehearsal;
    private LoopbackService _service;

    /// <param name="prepare">Fills the service's folder before it starts.</param>
    public TestService(
        string economy = DefaultEconomy,
        Action<TemporaryFolder>? prepare = null,
        WithdrawalRehearsal rehearsal = WithdrawalRehearsal.None)
    {
        _rehearsal = rehearsal;
        _folder.Write("economy.json", economy);
        prepare?.Invoke(_folder);
        _service = StartAnother();
    }

    public string Address => _service.Address;

    public string Folder => _folder.Path;

    /// <summary>The service's time, which only the test moves.</summary>
    public DateTimeOffset Now { get; set; } = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    public ConcurrentQueue<ReceivedRequest> Requests { get; } = new();

    public ConcurrentQueue<string> Reports { get; } = new();

    /// <summary>
    /// Options for a harness whose player build talks to this service from its first frame, as a harness that boots
    /// in its constructor needs. The device-tips form, which the switch would open over the cash-out form, stays off.
    /// </summary>
    public HarnessOptions PlayerBuildOptions() => new()
    {
        Settings =
        {
            ["CashOut.ReleaseAddress"] = Address,
            [global::MessageKey.Setting] = MessageKey,
            ["Host.CashoutTipsSwitch"] = "false",
        },
    };

    /// <summary>Has the next request, to any path, answered by <paramref name="fault"/> instead.</summary>
    public void AnswerNextWith(RequestDelegate fault) => _faults.Enqueue((context, _) => fault(context));

    /// <summary>Has the next request, to any path, answered by <paramref name="fault"/>, given the real service.</summary>
    public void AnswerNextWith(Func<HttpContext, RequestDelegate, Task> fault) => _faults.Enqueue(fault);

    /// <summary>Has the next request to this path under /withdrawal/ answered by <paramref name="fault"/>.</summary>
    public void AnswerNextTo(string path, Func<HttpContext, RequestDelegate, Task> fault)
    {
        lock (_faultsByPath)
        {
            _faultsByPath.Add(("/withdrawal/" + path, fault));
        }
    }

    /// <inheritdoc cref="AnswerNextTo(string, Func{HttpContext, RequestDelegate, Task})"/>
    public void AnswerNextTo(string path, RequestDelegate fault) => AnswerNextTo(path, (context, _) => fault(context));

    /// <summary>Closes the port, so that requests are refused.</summary>
    public void Stop() => _service.Dispose();

    /// <summary>Stops the service and starts it again on the same folder and port.</summary>
    public void Restart()
    {
        Stop();
        _service = StartAnother(new Uri(Address).Port);
    }

    /// <summary>Waits for the start; false when it failed and was reported.</summary>
    public bool WaitUntilStarted() => _service.WaitUntilStarted();

    /// <summary>A further service on the same folder, as a second copy of the game would start.</summary>
    public LoopbackService StartAnother(int preferredPort = 0) => new(new ServiceOptions
    {
        MessageKey = MessageKey,
        DataFolder = Folder,
        EconomyFile = _folder.Combine("economy.json"),
        Report = Reports.Enqueue,
        PreferredPort = preferredPort,
        Clock = new ManualClock(this),
        Random = new Random(1),
        Interceptor = Intercept,
        Rehearsal = _rehearsal,
    });

    public void Dispose()
    {
        Stop();
        _folder.Dispose();
    }

    private async Task Intercept(HttpContext context, RequestDelegate serve)
    {
        HttpRequest request = context.Request;
        request.EnableBuffering();
        string body = await new StreamReader(request.Body).ReadToEndAsync();
        request.Body.Position = 0;
        Requests.Enqueue(
            new ReceivedRequest(request.Method, request.Path, request.QueryString.Value, request.ContentType, body)
            {
                Headers = request.Headers.ToDictionary(
                    header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase),
            });
        await (FaultFor(request.Path) is { } fault ? fault(context, serve) : serve(context));
    }

    private Func<HttpContext, RequestDelegate, Task>? FaultFor(string path)
    {
        lock (_faultsByPath)
        {
            int index = _faultsByPath.FindIndex(entry => entry.Path == path);
            if (index >= 0)
            {
                Func<HttpContext, RequestDelegate, Task> fault = _faultsByPath[index].Fault;
                _faultsByPath.RemoveAt(index);
                return fault;
            }
        }

        return _faults.TryDequeue(out var next) ? next : null;
    }

    private sealed class ManualClock(TestService owner) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => owner.Now;
    }
}

public sealed record ReceivedRequest(string Method, string Path, string? Query, string? ContentType, string Body)
{
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public string? DeviceKey => Headers.GetValueOrDefault("Device-Key");

    public string? IdempotencyKey => Headers.GetValueOrDefault("Idempotency-Key");

    // Two requests are alike by what the wire tests compare; the headers are looked at on their own.
    public bool Equals(ReceivedRequest? other) => other is not null
        && (Method, Path, Query, ContentType, Body)
            == (other.Method, other.Path, other.Query, other.ContentType, other.Body);

    public override int GetHashCode() => HashCode.Combine(Method, Path, Query, ContentType, Body);
}
