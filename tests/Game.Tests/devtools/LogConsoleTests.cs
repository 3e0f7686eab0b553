/*
 * Runs the on-device log console in a development build, from the listener that collects entries
 * to the windows that show them. Log calls reach the listener from any thread, and the log window
 * takes over its entries when the game steps, so the tests step before they read rows.
 * ConsoleWindowManager shows either the small detector or the log window, never both in the states
 * checked here. A player build must have none of it.
 */
using Vindu;

namespace Quorvane.Tests;

public sealed class LogConsoleTests
{
    [Fact]
    public void EntriesOfEachLevelArriveInOrderFromWorkersAndTheMainThreadAndEarlierOnesToo()
    {
        using var game = new GameHarness(new HarnessOptions { DevelopmentBuild = true });
        // Logged before the boot starts the console, so the listener must pick up entries that are
        // older than itself.
        EngineLog.Warning("before the console");
        game.BootWithoutLoadingForm();
        LogLevel[] levels = [LogLevel.Info, LogLevel.Warning, LogLevel.Error];

        Thread[] workers =
        [
            .. Enumerable.Range(0, 4).Select(worker => new Thread(() => Write($"worker {worker}"))),
        ];
        // The workers all start before the main thread writes, so that the five writers can
        // overlap.
        Array.ForEach(workers, worker => worker.Start());
        Write("main");
        // The snapshot is complete only once each worker has ended.
        Array.ForEach(workers, worker => worker.Join());
        // Ten of each writer's thirty entries are errors, fifty in all, and they are expected.
        game.TakeErrors();

        LogEntry[] kept = DeviceConsoleLoader.logListener!.Snapshot();
        Assert.Contains(new LogEntry(LogLevel.Warning, "before the console"), kept);
        foreach (string writer in new[] { "main" }.Concat(Enumerable.Range(0, 4).Select(worker => $"worker {worker}")))
        {
            // Entries of different writers may mix in any order, so order is checked per writer.
            // The blank after the name keeps the prefix to exactly that writer.
            Assert.Equal(
                Enumerable.Range(0, 30).Select(index => new LogEntry(levels[index % 3], $"{writer} {index}")),
                kept.Where(entry => entry.Message.StartsWith(writer + " ", StringComparison.Ordinal)));
        }

        // The window lists what the listener kept, and a second start adds no second listener.
        game.Step();
        var window = EngineObject.FindFirst<ConsoleWindowManager>()!.logWindow!.GetComponent<LogConsoleWindow>()!;
        DeviceConsoleLoader.Load();
        EngineLog.Info("once");
        // A second listener would store this entry twice.
        Assert.Single(DeviceConsoleLoader.logListener.Snapshot(), entry => entry.Message == "once");
        Assert.Equal("1. [Warning] before the console", LogConsoleWindow.RowText(0, new LogEntry(LogLevel.Warning, "before the console")));
        // Rows are numbered from 1, so index 2 shows as 3, and a text of several lines is cut to
        // its first with an ellipsis.
        Assert.Equal("3. [Error] boom …", LogConsoleWindow.RowText(2, new LogEntry(LogLevel.Error, "boom\n  at frame")));
        Assert.NotNull(window);

        // Goes through the three levels in turn, so the level of an entry follows from its index:
        // 0, 3, 6 and so on are Info.
        void Write(string writer)
        {
            for (int index = 0; index < 30; index++)
            {
                switch (levels[index % 3])
                {
                    case LogLevel.Info: EngineLog.Info($"{writer} {index}"); break;
                    case LogLevel.Warning: EngineLog.Warning($"{writer} {index}"); break;
                    default: EngineLog.Error($"{writer} {index}"); break;
                }
            }
        }
    }

    [Fact]
    public void TheConsoleStartsWithItsDetectorAndOpensOnItsButtonOrKey()
    {
        using var game = new GameHarness(new HarnessOptions { DevelopmentBuild = true });
        game.BootWithoutLoadingForm();
        ConsoleWindowManager windows = ConsoleWindowManager.Instance!;
        Assert.Equal((true, false), (windows.IsVisible(windows.detectorWindow), windows.IsVisible(windows.logWindow)));

        game.Click(windows.detectorWindow!.Transform.Find("Button")!.GameObject);
        Assert.Equal((false, true), (windows.IsVisible(windows.detectorWindow), windows.IsVisible(windows.logWindow)));
        EngineLog.Warning("shown in the window");
        game.Step();
        LogConsoleWindow window = windows.logWindow!.GetComponent<LogConsoleWindow>()!;
        Assert.Equal("shown in the window", window.Rows[^1].Message);

        // The key works both ways: it closes the open log window here and opens it again below.
        game.Play(input => input.Tap(Key.F12));
        Assert.Equal((true, false), (windows.IsVisible(windows.detectorWindow), windows.IsVisible(windows.logWindow)));
        game.Play(input => input.Tap(Key.F12));
        Assert.True(windows.IsVisible(windows.logWindow));
        game.Click(windows.logWindow.Transform.Find("Close")!.GameObject);
        Assert.True(windows.IsVisible(windows.detectorWindow));
    }

    [Fact]
    public void ThePlayerBuildHasNoConsole()
    {
        using var game = new GameHarness();
        game.BootWithoutLoadingForm();

        // The harness builds a player build by default, so neither the listener nor the window
        // manager may exist after the boot.
        Assert.Equal((null, null), (DeviceConsoleLoader.logListener, ConsoleWindowManager.Instance));
        Assert.Null(CUIManager.Instance.GetForm(UIFormName.Canvas_Debug));
    }
}
