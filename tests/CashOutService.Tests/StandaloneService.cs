using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>The service run on its own, in a process of its own, with the shipped economy and the test key.</summary>
internal sealed class StandaloneService : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Process _process;
    private readonly Task<string> _errors;

    private StandaloneService(Process process)
    {
        _process = process;
        _errors = process.StandardError.ReadToEndAsync();
    }

    public string Address { get; private set; } = "";

    /// <summary>Starts the service and waits until it answers.</summary>
    public static async Task<StandaloneService> Start(string folder)
    {
        var service = new StandaloneService(Launch(folder));
        string? line = await service._process.StandardOutput.ReadLineAsync().WaitAsync(Patience);
        if (line?.Split(' ').FirstOrDefault(word => word.StartsWith("http://")) is not { } address)
        {
            service.Dispose();
            throw new InvalidOperationException($"The service did not start: {line} {await service._errors}");
        }

        service.Address = address.TrimEnd(';');
        return service;
    }

    /// <summary>Runs a service that must refuse to start; returns its exit code and what it wrote to stderr.</summary>
    public static async Task<(int ExitCode, string Errors)> Refusal(
        string folder, string messageKey = TestService.MessageKey)
    {
        using var service = new StandaloneService(Launch(folder, messageKey));
        await service._process.WaitForExitAsync().WaitAsync(Patience);
        return (service._process.ExitCode, await service._errors);
    }

    /// <summary>Ends the process at once, as kill -9 does.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    /// <summary>Asks the process to stop, as the system does at shutdown, and waits for it.</summary>
    public async Task Stop()
    {
        using (Process signal = Process.Start("kill", ["-TERM", $"{_process.Id}"]))
        {
            await signal.WaitForExitAsync();
        }

        await _process.WaitForExitAsync().WaitAsync(Patience);
        Assert.Equal(0, _process.ExitCode);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Kill();
        }

        _process.Dispose();
    }

    private static Process Launch(string folder, string messageKey = TestService.MessageKey)
    {
        string service = Path.Combine(AppContext.BaseDirectory, "Quorvane.CashOutService.dll");
        var start = new ProcessStartInfo("dotnet", [service, "--port", "0", "--data", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["QUORVANE_CASHOUT_MESSAGEKEY"] = messageKey },
        };
        return Process.Start(start)!;
    }
}
