using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Quorvane.Benchmarks;

/// <summary>
/// The built game in a window on a private Xvfb, beside the bare Raylib-cs program drawing a frame like it, in turns:
/// launch to first drawn frame, uncapped frame rate with the board on screen, resident memory and allocations. The
/// game runs also with its cash-out service elsewhere, which shows what the one in its process costs, and as the
/// published copy where one has been made (see docs/engine.md).
/// </summary>
internal sealed class WindowBenchmark : IBenchmark
{
    private const int Rounds = 7;
    private const int MeasureSeconds = 5;
    private const int Level = 42;

    public void Run()
    {
        string bin = Path.Combine(Repository.Root, "artifacts", "bin");
        var programs = new List<Program>
        {
            new("bare Raylib-cs program", Path.Combine(bin, "BareWindow", "release", "Quorvane.BareWindow"),
                [Repository.Resources, "2", $"{MeasureSeconds}"], Service: true),
            new("game", Path.Combine(bin, "App", "release", "Quorvane"), [], Service: true),
            new("game, service elsewhere", Path.Combine(bin, "App", "release", "Quorvane"), [], Service: false),
        };
        string published = Path.Combine(Repository.Root, "artifacts", "publish", "App", "release_linux-x64", "Quorvane");
        if (File.Exists(published))
        {
            programs.Add(new("published game (ReadyToRun)", published, [], Service: true));
        }

        if (programs.Find(program => !File.Exists(program.File)) is { } missing)
        {
            Console.WriteLine($"  {missing.File} is not built: dotnet build -c Release src/App tools/BareWindow");
            return;
        }

        using Process? display = StartDisplay(out string? name);
        if (display is null || name is null)
        {
            Console.WriteLine("  Xvfb is not installed.");
            return;
        }

        using var data = new TemporaryFolder();
        var runs = programs.ToDictionary(program => program, _ => new List<Sample>());
        for (int round = 0; round < Rounds; round++)
        {
            foreach (Program program in programs)
            {
                if (RunOnce(program, name, data.Combine(program.Name)) is { } run)
                {
                    runs[program].Add(run);
                }
            }
        }

        foreach ((Program program, List<Sample> list) in runs)
        {
            Report(program.Name, list);
        }

        Compare(runs[programs[1]], runs[programs[0]], runs[programs[2]]);
        display.Kill();
    }

    private static void Report(string name, List<Sample> runs)
    {
        if (runs.Count == 0)
        {
            Console.WriteLine($"  {name}: no run finished");
            return;
        }

        Console.WriteLine($"  {name}, {runs.Count} runs: first frame {Spread(runs, run => run.FirstFrameMs, "F0")} ms; "
            + $"{Spread(runs, run => run.FramesPerSecond, "F0")} fps; resident {Spread(runs, run => run.ResidentMb, "F0")} MB, "
            + $"anonymous {Spread(runs, run => run.AnonymousMb, "F0")} MB; "
            + $"{Spread(runs, run => run.BytesPerSecond, "F0")} bytes allocated a second, "
            + $"{Spread(runs, run => run.ThreadBytesPerFrame, "F1")} a frame on the main thread"
            + (double.IsNaN(runs[0].AllocatingFrames) ? ""
                : $", from {Spread(runs, run => run.AllocatingFrames, "F0")} frames that allocated")
            + (double.IsNaN(runs[0].Quads) ? "" : $"; {runs[0].Quads} quads covering {runs[0].Screens} screens"));
    }

    private static void Compare(List<Sample> game, List<Sample> bare, List<Sample> elsewhere)
    {
        if (game.Count == 0 || bare.Count == 0)
        {
            return;
        }

        // Each round's two runs share the machine's load of the moment, so their ratio is the steadier figure.
        List<double> ratios = [.. game.Zip(bare, (ours, yardstick) => ours.FramesPerSecond / yardstick.FramesPerSecond)];
        ratios.Sort();
        double frameRatio = ratios[ratios.Count / 2];
        double startRatio = Median(game, run => run.FirstFrameMs) / Median(bare, run => run.FirstFrameMs);
        Console.WriteLine($"  game against bare program: {frameRatio:F2} of its frame rate (median of each round's ratio, "
            + $"{ratios[0]:F2} to {ratios[^1]:F2}), "
            + $"{startRatio:F1} times its launch to first frame");
        if (elsewhere.Count > 0)
        {
            Console.WriteLine($"  the in-process cash-out service: {Median(game, run => run.ResidentMb)
                - Median(elsewhere, run => run.ResidentMb):F0} MB resident");
        }
    }

    private static string Spread(List<Sample> runs, Func<Sample, double> figure, string format)
    {
        string Text(double value) => value.ToString(format, CultureInfo.InvariantCulture);
        return $"{Text(Median(runs, figure))} ({Text(runs.Min(figure))} to {Text(runs.Max(figure))})";
    }

    private static double Median(List<Sample> runs, Func<Sample, double> figure)
    {
        double[] sorted = [.. runs.Select(figure).Order()];
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static Sample? RunOnce(Program program, string display, string dataFolder)
    {
        var start = new ProcessStartInfo(program.File)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        };
        foreach (string argument in program.Arguments)
        {
            start.ArgumentList.Add(argument);
        }

        if (program.Arguments.Count == 0)
        {
            SeedLevel(dataFolder);
            foreach (string argument in (string[])["--data-dir", dataFolder, "--measure", $"{MeasureSeconds}"])
            {
                start.ArgumentList.Add(argument);
            }
        }

        if (!program.Service)
        {
            // Nothing listens there; the game only needs an address that is not its own service's.
            start.Environment["QUORVANE_CASHOUT_RELEASEADDRESS"] = "http://127.0.0.1:9";
        }

        var clock = Stopwatch.StartNew();
        using Process process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        double firstFrame = double.NaN;
        Sample? sample = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == "first-frame")
            {
                firstFrame = clock.Elapsed.TotalMilliseconds;
            }
            else if (line.StartsWith("measured ", StringComparison.Ordinal))
            {
                sample = Parse(line, firstFrame);
            }
        }

        process.WaitForExit();
        return sample;
    }

    private static void SeedLevel(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        string preferences = Path.Combine(dataFolder, "preferences.json");
        if (!File.Exists(preferences))
        {
            // The level is open to the player, so the meter can play it as the map's Play button would.
            File.WriteAllText(preferences,
                $$"""{ "last_selected_level": { "int": {{Level}} }, "next_level": { "int": {{Level}} } }""");
        }
    }

    private static Sample Parse(string line, double firstFrameMs)
    {
        Dictionary<string, double> fields = line.Split(' ').Skip(1)
            .Select(field => field.Split('='))
            .ToDictionary(pair => pair[0], pair => double.Parse(pair[1], CultureInfo.InvariantCulture));
        double seconds = fields["seconds"];
        return new Sample(
            firstFrameMs,
            fields["frames"] / seconds,
            fields["VmRSS"] / 1024,
            fields["RssAnon"] / 1024,
            fields["allocated"] / seconds,
            fields["thread-allocated"] / Math.Max(1, fields["frames"]),
            fields.GetValueOrDefault("quads", double.NaN),
            fields.GetValueOrDefault("screens", double.NaN),
            fields.GetValueOrDefault("allocating-frames", double.NaN));
    }

    private static Process? StartDisplay(out string? name)
    {
        name = null;
        try
        {
            // Tall enough that the window keeps the size it asks for.
            var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1440x24 -nolisten tcp")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            Process process = Process.Start(start)!;
            name = process.StandardOutput.ReadLine() is { } number ? $":{number}" : null;
            return process;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    private sealed record Program(string Name, string File, IReadOnlyList<string> Arguments, bool Service);

    private readonly record struct Sample(
        double FirstFrameMs,
        double FramesPerSecond,
        double ResidentMb,
        double AnonymousMb,
        double BytesPerSecond,
        double ThreadBytesPerFrame,
        double Quads,
        double Screens,
        double AllocatingFrames);
}
