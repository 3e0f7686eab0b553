using Microsoft.AspNetCore.Http;

namespace Quorvane.CashOutService;

/// <summary>What a <see cref="LoopbackService"/> runs on.</summary>
public sealed class ServiceOptions
{
    /// <summary>The eight-character key shared with the game.</summary>
    public required string MessageKey { get; init; }

    /// <summary>The folder of the ledger; several services may share one.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The JSON file of tiers, rewards and markets.</summary>
    public required string EconomyFile { get; init; }

    /// <summary>Told, on any thread, of trouble that someone should look at. Never given a payment account.</summary>
    public required Action<string> Report { get; init; }

    /// <summary>The port to listen on; a free one is taken when this is 0, or in use and not fixed.</summary>
    public int PreferredPort { get; init; }

    /// <summary>A <see cref="PreferredPort"/> in use stops the start instead of being swapped for a free one.</summary>
    public bool PortIsFixed { get; init; }

    /// <summary>The PNG icons of the recommended apps, served under /icons/.</summary>
    public string IconFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Icons");

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Draws the chest rewards.</summary>
    public Random Random { get; init; } = Random.Shared;

    /// <summary>
    /// Holds the start back until it completes, while requests wait in the open port: a game lets its first frame go
    /// first.
    /// </summary>
    public Task StartAfter { get; init; } = Task.CompletedTask;

    /// <summary>Sees every request first, and may answer it in place of the service (the second argument).</summary>
    public Func<HttpContext, RequestDelegate, Task>? Interceptor { get; init; }

    /// <summary>Steers withdrawals into a case that one player alone cannot reach, to try the game's answers.</summary>
    public WithdrawalRehearsal Rehearsal { get; init; }
}
