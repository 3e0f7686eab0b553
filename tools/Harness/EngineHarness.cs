using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using Engine.Backend;

namespace Quorvane.Tests;

/// <summary>
/// Runs the real engine for one test, on a clock that moves only when the test steps it. The shipped resources and
/// those in the test project's Resources folder are available. Disposing it quits the engine and fails the test if an
/// error was logged that the test did not claim with <see cref="TakeErrors"/>.
/// </summary>
public class EngineHarness : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private const string ProductName = "Quorvane";

    // The output folder carries the name of the project being run: artifacts/bin/<project>/<configuration>.
    private static readonly string ProjectName = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TemporaryFolder _folder = new();
    private readonly ConcurrentQueue<LogEntry> _log = [];
    private readonly ConcurrentQueue<LogEntry> _unclaimedErrors = [];

    public EngineHarness(HarnessOptions? options = null)
    {
        options ??= new HarnessOptions();
        foreach ((string path, string content) in options.Files)
        {
            _folder.Write(Path.Combine("Resources", path), content);
        }

        foreach ((string path, byte[] content) in options.BinaryFiles)
        {
            _folder.Write(Path.Combine("Resources", path), content);
        }

        Backend = options.Backend ?? new HeadlessBackend();
        EngineLog.Written += Record;
        RandomSource.Seed(1);
        try
        {
            Runtime = new Runtime(Backend, CreateRuntimeOptions(options));
        }
        catch
        {
            Release();
            throw;
        }
    }

    public Runtime Runtime { get; }

    public IBackend Backend { get; }

    public SteppedClock Clock { get; } = new();

    /// <summary>Gestures queued here play one step a frame; <see cref="Play"/> queues and runs them.</summary>
    public ScriptedInput Input { get; } = new();

    public IReadOnlyCollection<LogEntry> Log => _log;

    /// <summary>The addresses the game asked the system browser to open, which it never does in a test.</summary>
    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Whether the pretended browser takes the addresses; false plays a desktop where none opens.</summary>
    public bool BrowserOpens { get; set; } = true;

    public void Step(int frames = 1, float delta = FrameSeconds)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(delta);
            Runtime.RunFrame();
        }
    }

    public void StepSeconds(float seconds, float delta = FrameSeconds) =>
        Step((int)MathF.Round(seconds / delta), delta);

    /// <summary>Lets go of the templates and pictures that nothing holds, as the window does after a screen's uploads.</summary>
    public void ForgetUnheldAssets() => Runtime.Assets.ForgetUnheld(() =>
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    });

    /// <summary>Steps until the condition holds; fails when that takes longer than the limit in game time.</summary>
    public void StepUntil(Func<bool> condition, float limitSeconds = 30f)
    {
        double deadline = Clock.Now + limitSeconds;
        while (!condition())
        {
            if (Clock.Now > deadline)
            {
                throw new TimeoutException($"The condition did not hold within {limitSeconds} s of game time.");
            }

            Step();
        }
    }

    /// <summary>Runs frames in which no game time passes until other threads have made the condition hold.</summary>
    public void PumpUntil(Func<bool> condition)
    {
        long start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
            {
                throw new TimeoutException($"The condition did not hold within {Patience.TotalSeconds} s.");
            }

            Thread.Sleep(1);
            Step(delta: 0f);
        }
    }

    /// <summary>Queues gestures and steps until they have all been played.</summary>
    public void Play(Action<ScriptedInput> gestures)
    {
        gestures(Input);
        Step(Input.PendingSteps);
    }

    /// <summary>The messages of the errors logged since the last call, which thereby count as expected.</summary>
    public List<string> TakeErrors()
    {
        var messages = new List<string>();
        while (_unclaimedErrors.TryDequeue(out LogEntry error))
        {
            messages.Add(error.Message);
        }

        return messages;
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Runtime.Dispose();
        Release();
        if (!_unclaimedErrors.IsEmpty)
        {
            throw new InvalidOperationException($"Errors were logged:\n{string.Join('\n', _unclaimedErrors.Take(5))}");
        }
    }

    private void Release()
    {
        Backend.Dispose();
        EngineLog.Written -= Record;
        _folder.Dispose();
    }

    private RuntimeOptions CreateRuntimeOptions(HarnessOptions options)
    {
        var variables = options.Settings.ToDictionary(
            setting => SettingsFile.VariableName(ProductName, setting.Key), setting => setting.Value);
        return new RuntimeOptions
        {
            ProductName = ProductName,
            Identifier = "com.quorvane.tests",
            Version = "1.0.0",
            DataPath = options.ShippedResources ? Repository.Assets : _folder.Combine("Empty"),
            PersistentDataPath = options.PersistentDataPath ?? _folder.Combine("Data"),
            ExtraResourcePaths =
                [Path.Combine(Repository.Root, "tests", ProjectName, "Resources"), _folder.Combine("Resources")],
            ContentAssemblies = [Assembly.Load($"{ProductName}.{ProjectName}"), .. options.ContentAssemblies],
            Environment = variables.GetValueOrDefault,
            Clock = Clock,
            Input = options.RealInput ? null : Input,
            MaximumDeltaTime = float.PositiveInfinity,
            IsDevelopmentBuild = options.DevelopmentBuild,
            OpenUrl = address =>
            {
                OpenedUrls.Add(address);
                return Task.FromResult(BrowserOpens);
            },
        };
    }

    private void Record(LogEntry entry)
    {
        _log.Enqueue(entry);
        if (entry.Level == LogLevel.Error)
        {
            _unclaimedErrors.Enqueue(entry);
        }
    }
}
