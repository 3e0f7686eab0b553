/*
 * Runs Quorvane.dll in a child process and judges it from outside: by exit code, standard error,
 * screenshots and the files left in its data folder. The test framework builds a new instance for
 * each case, so each case gets its own empty folder, deleted afterwards. Launch runs the game to
 * its end and returns the code with the error text, while Start hands over a live process, which
 * the signal test needs. The exit codes expected here are 0 for a normal run, 1 for a failed
 * start, 2 for a refused command line and 3 for a folder in use.
 */
using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>The executable, started the way a player starts it.</summary>
public sealed class AppTests : IDisposable
{
    private readonly TemporaryFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Holds the level prefix and the line end too, so that it can equal the whole error output or
    /// be cut out of it.
    /// </summary>
    private static readonly string ReadyLine = $"[Error] {FirebaseUtils.ReadyLine}\n";

    /// <summary>The player build starts push messaging, which says at error level that it is ready.</summary>
    private static string StartUpErrors => Application.IsDevelopmentBuild ? "" : ReadyLine;

    [WindowFact]
    public async Task OpensItsWindowDrawsAndQuits()
    {
        string path = Screenshot.PreparePath("app");

        (int exitCode, string errors) = await Launch("--frames", "30", "--screenshot", path);

        // The error text is the failure message, so a crash in the child shows its own explanation
        // in the test result.
        Assert.True(exitCode == 0, errors);

        // Where there is no sound card, the sound library's one warning on stdout says so; ALSA's lines are kept back.
        Assert.DoesNotContain("ALSA lib", errors);
        var screenshot = new Screenshot(path);
        Assert.True(screenshot.Height > screenshot.Width);
        Assert.True(screenshot.DistinctColors > 1000, "The first screen is blank.");

        // The display's and the sound card's libraries may write here too; the game's lines start with their level.
        Assert.DoesNotMatch(@"(?m)^\[(Warning|Error)\]", errors.Replace(ReadyLine, "", StringComparison.Ordinal));
    }

    [WindowFact]
    public async Task ANewPlayerWhoseFilesCannotBeMadeIsToldInTheWindowWhatWhereAndWhatToDo()
    {
        string path = Screenshot.PreparePath("app-cannot-start");
        // A directory under the file's name makes writing the file fail even for an administrator,
        // whom permission bits would not stop.
        Directory.CreateDirectory(_data.Combine("installation.json"));

        (int exitCode, string errors) = await Launch("--frames", "30", "--screenshot", path);

        Assert.Equal(1, exitCode);
        Assert.Contains($"(installation.json) cannot be written in the folder {_data.Path}", errors);
        Assert.Contains("move that folder out of the way", errors);
        var screenshot = new Screenshot(path);
        Assert.True(screenshot.DistinctColors > 10, "The window shows no message.");
        // The directory made above is still the only entry, so the failed start left nothing else
        // behind.
        Assert.Equal(["installation.json"], Directory.EnumerateFileSystemEntries(_data.Path).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a database, but a note")]
    public async Task ALedgerThatCannotBeTrustedStopsTheStartWithTheServicesMessage(string ledger)
    {
        _data.Write("installation.json", """{"deviceId":"abc","installedAt":"2026-01-01T00:00:00+00:00"}""");
        _data.Write("CashOutService/ledger.db", ledger);

        (int exitCode, string errors) = await Launch("--headless", "--frames", "30");

        Assert.Equal(1, exitCode);
        Assert.Contains("cannot start: ", errors);
        // The search begins at the start-up message, so a path that appears only in an earlier log
        // line does not count.
        Assert.Contains(_data.Combine("CashOutService/ledger.db"), errors[errors.IndexOf("cannot start: ")..]);
        // The refused ledger must keep its content, not be replaced by a fresh one.
        Assert.Equal(ledger, File.ReadAllText(_data.Combine("CashOutService/ledger.db")));
    }

    [Fact]
    public async Task RunsWithoutAWindow() =>
        Assert.Equal((0, StartUpErrors), await Launch("--headless", "--frames", "120"));

    [Fact]
    public async Task OnlyTheDevelopmentBuildStartsAtALevel()
    {
        (int exitCode, string errors) = await Launch("--headless", "--frames", "30", "--level", "15");

        bool isAllowed = Application.IsDevelopmentBuild;
        // Expects (0, true) from a development build, which runs silently, and (2, false) from a
        // player build, which refuses the option and says why.
        Assert.Equal((isAllowed ? 0 : 2, isAllowed), (exitCode, errors == ""));
    }

    [Fact]
    public async Task ASecondCopyOnTheSameFolderSaysSoAndTouchesNothing()
    {
        // The test process itself plays the first copy by holding the lock, so the launched game
        // is the second.
        using (FolderLock? held = FolderLock.TryTake(_data.Path))
        {
            Assert.NotNull(held);
            _data.Write("preferences.json", """{ "num_coins": { "int": 120 } }""");
            string before = Listing();

            (int exitCode, string errors) = await Launch("--headless", "--frames", "30");

            Assert.Equal((3, $"Quorvane is already running with the data folder {_data.Path}.\n"), (exitCode, errors));
            Assert.Equal(before, Listing());
        }

        // The lock was released at the end of the using block, so the same folder now starts
        // normally; the lock alone had stopped the launch before.
        Assert.Equal((0, StartUpErrors), await Launch("--headless", "--frames", "30"));
        Assert.NotEqual("", Listing());

        // Includes write times, so even a file rewritten with the same text changes the listing.
        // Sorting is needed because the file system promises no order.
        string Listing() => string.Join(
            '\n',
            from path in Directory.EnumerateFileSystemEntries(_data.Path, "*", SearchOption.AllDirectories).Order()
            select $"{path} {File.GetLastWriteTimeUtc(path):O} {(File.Exists(path) ? File.ReadAllText(path) : "")}");
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task AQuitBySignalSavesThePlayersData(string signal)
    {
        // A returning player's folder that cannot be written fails every save, so only the save at quit writes the
        // value that this run adds.
        string preferences = _data.Combine("preferences.json");
        _data.Write("preferences.json", """{ "num_coins": { "int": 120 } }""");
        _data.Write("installation.json", """{"deviceId":"abc","installedAt":"2026-01-01T00:00:00+00:00"}""");
        Directory.CreateDirectory(_data.Combine("CashOutService"));
        // Comes after all the set-up writes, since no entry can be added to the folder from here
        // on.
        var readOnly = new Unwritable(_data.Path);
        using Process game = Start("--headless");
        try
        {
            var failedSave = new TaskCompletionSource();
            // Attached before reading begins, so that no line is missed. Several saves may fail,
            // and TrySetResult accepts the repeats where SetResult would throw.
            game.ErrorDataReceived += (_, line) =>
            {
                if (line.Data?.Contains("could not be saved") == true)
                {
                    failedSave.TrySetResult();
                }
            };
            game.BeginErrorReadLine();
            // Nobody looks at this output, but it must be drained, or a full pipe would block the
            // game.
            game.BeginOutputReadLine();
            await failedSave.Task.WaitAsync(TimeSpan.FromMinutes(1));

            // Must come before the signal, so that the save at quit finds a folder it can write
            // to.
            readOnly.Dispose();
            using (Process kill = Process.Start("kill", [$"-{signal}", $"{game.Id}"]))
            {
                await kill.WaitForExitAsync();
            }

            await game.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
            Assert.Equal(0, game.ExitCode);
            // The preferences written above hold only num_coins, so this key can only have come
            // from a save by the game.
            Assert.Contains("FistGetAppVersion", File.ReadAllText(preferences));
        }
        finally
        {
            // Repeated for the case where the test failed before the first call: a folder still
            // locked could not be deleted by the class's Dispose. After a first call it merely
            // sets the same state again.
            readOnly.Dispose();
            game.Kill();
        }
    }

    /// <summary>
    /// Each command line is split at its spaces, so "--frames many" arrives as two arguments, after
    /// the --data-dir pair that Start puts in front.
    /// </summary>
    [Theory]
    [InlineData("--frames many", "whole number")]
    [InlineData("--frames", "needs a value")]
    [InlineData("--debug", "Unknown option --debug")]
    [InlineData("--headless --frames 1 --screenshot a.png", "a window")]
    public async Task ExplainsABadCommandLine(string commandLine, string explanation)
    {
        (int exitCode, string errors) = await Launch(commandLine.Split(' '));

        Assert.Equal(2, exitCode);
        Assert.Contains(explanation, errors);
    }

    /// <summary>
    /// Reads standard error until the child closes it, for at most two minutes, while standard
    /// output is drained in the background so that neither pipe can fill up and stall the game. A
    /// timeout throws, and the finally block then kills the child so that it doesn't outlive the
    /// test.
    /// </summary>
    private async Task<(int ExitCode, string Errors)> Launch(params string[] arguments)
    {
        using Process process = Start(arguments);
        try
        {
            process.BeginOutputReadLine();
            string errors = await process.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(2));
            // The error stream can close slightly before the process ends, and ExitCode throws
            // until it has ended.
            await process.WaitForExitAsync();
            return (process.ExitCode, errors);
        }
        finally
        {
            process.Kill();
        }
    }

    private Process Start(params string[] arguments)
    {
        string app = Path.Combine(AppContext.BaseDirectory, "Quorvane.dll");
        // Passing the arguments as a list keeps a path with spaces in one piece, with no quoting.
        return Process.Start(new ProcessStartInfo("dotnet", [app, "--data-dir", _data.Path, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
    }
}
