/*
 * Runs the built game and a bare program as child processes on a virtual display of their own and
 * prints their figures as a Markdown table. Control goes from the frame-rate rounds to the
 * one-frame starts and the long memory run, all through one runner, and then to the printing. The
 * runner wraps each program in a shell and turns its output lines into samples, which the printing
 * picks by screen name. The display must be up before the first run and stay up until the last.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvane.Benchmarks;

/// <summary>
/// The built game in a window on a private Xvfb, beside the bare Raylib-cs program drawing a frame like it, in turns:
/// the uncapped frame rate of each screen, drawn as the player sees it and in full (without the copy of its still
/// back), resident memory along a session, the whole process for one frame, and what a move allocates. It prints one
/// table with the ratios to the bare program (see docs/engine.md).
/// </summary>
internal sealed partial class WindowBenchmark : IBenchmark
{
    /// <summary>Rounds of the frame-rate runs; fewer (QUORVANE_BENCHMARK_ROUNDS) on a busy machine, at the price of noise.</summary>
    private static readonly int Rounds =
        int.TryParse(Environment.GetEnvironmentVariable("QUORVANE_BENCHMARK_ROUNDS"), out int rounds) ? rounds : 5;
    /// <summary>
    /// Passed to both programs, so that the bare one and each of the game's screens are measured
    /// for equally long.
    /// </summary>
    private const int MeasureSeconds = 3;
    private const int StartRounds = 5;
    private const int Level = 42;

    /// <summary>How long the memory run plays before the cash-out form is opened and closed; 300 for the full figure.</summary>
    private static readonly int PlaySeconds =
        int.TryParse(Environment.GetEnvironmentVariable("QUORVANE_BENCHMARK_PLAY_SECONDS"), out int seconds) ? seconds : 60;

    /// <summary>Cores to pin every program to, as taskset takes them ("4-7"); unpinned when not set.</summary>
    private static readonly string? Cores = Environment.GetEnvironmentVariable("QUORVANE_BENCHMARK_CORES");

    /// <summary>
    /// Screen is the key that the game's output lines carry and the samples are matched by; Label
    /// is only printed. The order here is that of the table's rows, not the order in which the game
    /// visits the screens.
    /// </summary>
    private static readonly (string Screen, string Label)[] Screens =
    [
        ("board", "board idle"), ("play", "board active (drags, clears, falls)"), ("map", "map"),
        ("cashout", "cash-out form with its first-time tip"),
    ];

    public void Run()
    {
        string bin = Path.Combine(Repository.Root, "artifacts", "bin");
        string bare = Path.Combine(bin, "BareWindow", "release", "Quorvane.BareWindow");
        string game = Path.Combine(bin, "App", "release", "Quorvane");
        string published = Path.Combine(Repository.Root, "artifacts", "publish", "App", "release_linux-x64", "Quorvane");
        // Gives the first of the two files that is absent, or null when both exist. The published
        // copy is not required: its row is left out of the table when it is absent.
        if (new[] { bare, game }.FirstOrDefault(file => !File.Exists(file)) is { } missing)
        {
            Console.WriteLine($"  {missing} is not built: dotnet build -c Release tools/Benchmarks");
            return;
        }

        using Process? display = StartDisplay(out string? name);
        // The display is null when the program could not be started, and the name is null when its
        // output ended before it gave a number.
        if (display is null || name is null)
        {
            Console.WriteLine("  Xvfb is not installed.");
            return;
        }

        using var data = new TemporaryFolder();
        var runner = new Runner(name, data);
        string[] bareArguments = [Repository.Resources, "2", $"{MeasureSeconds}"];
        string[] drawn = ["--measure", $"{MeasureSeconds}", "--measure-screens", "map,board,cashout,play"];
        // The full-draw run leaves out the map, which is why the table's full-draw rows skip it
        // too.
        string[] full = ["--measure", $"{MeasureSeconds}", "--measure-screens", "board,cashout,play", "--full-draw"];
        var rounds = new List<Round>();
        // A round is four processes, run in the order of the constructor's arguments: bare, drawn,
        // bare, full. Each Single call needs the bare program to give exactly one sample.
        for (int round = 0; round < Rounds; round++)
        {
            // Each game run follows a bare one, so that the two share the load of the moment.
            rounds.Add(new Round(
                runner.Run(bare, bareArguments).Single(), runner.Run(game, drawn, fresh: true),
                runner.Run(bare, bareArguments).Single(), runner.Run(game, full, fresh: true)));
            Console.WriteLine($"  round {round + 1} of {Rounds} done");
        }

        var starts = new List<(Sample Bare, Sample Game, Sample? Published)>();
        for (int round = 0; round < StartRounds; round++)
        {
            // These runs are not fresh, so the game and its published copy start from the same
            // player's folder every time. Only their wall and CPU times are used.
            starts.Add((runner.Run(bare, [Repository.Resources, "0", "0"]).Single(),
                runner.Run(game, ["--frames", "1"]).Single(),
                File.Exists(published) ? runner.Run(published, ["--frames", "1"]).Single() : null));
        }

        Console.WriteLine($"  memory run: {PlaySeconds} s of play (QUORVANE_BENCHMARK_PLAY_SECONDS), then 20 closes");
        // One process goes through all three stages, so the memory figures follow a single
        // session: the board first, then the play, then the closes.
        List<Sample> memory = runner.Run(
            game, ["--measure", "10", "--measure-screens", $"board,play:{PlaySeconds},closes"], fresh: true);
        // Nothing draws after this point; the table is made from the samples alone.
        display.Kill();
        Print(rounds, starts, memory);
    }

    private static void Print(List<Round> rounds, List<(Sample Bare, Sample Game, Sample? Published)> starts,
        List<Sample> memory)
    {
        Console.WriteLine();
        Console.WriteLine($"| figure | bare program | game | ratio: median (range) | goal |");
        Console.WriteLine("| --- | --- | --- | --- | --- |");
        foreach ((string screen, string label) in Screens)
        {
            // The drawn run is set against the bare run just before it, and the full run below
            // against the second bare run, never against the other's.
            Row($"uncapped fps, {label}", rounds, round => (round.Bare, round.Drawn), screen, FrameGoal);
        }

        foreach ((string screen, string label) in Screens.Where(screen => screen.Screen != "map"))
        {
            Row($"full draw (still layer off), {label}", rounds, round => (round.BareBeforeFull, round.Full), screen,
                "median at least 0.75x");
        }

        foreach ((string screen, string label) in Screens.Where(screen => screen.Screen != "map"))
        {
            List<Sample> runs = [.. rounds.SelectMany(round => round.Drawn).Where(run => run.Screen == screen)];
            if (runs.Count > 0)
            {
                // The counts come from the first round that has this screen; they are not a median
                // like the frame rates.
                Console.WriteLine($"| {label}: draw calls, quads, screens of pixels | | {runs[0].DrawCalls} calls, "
                    + $"{runs[0].Quads} quads, {runs[0].Screens:F2} screens | | |");
            }
        }

        // Taken from the first bare run of each round and repeated in all the memory rows, as the
        // bare program has no session of its own to follow.
        double bareResident = Median([.. rounds.Select(round => round.Bare.ResidentMb)]);
        Memory("resident memory, 10 s on the board", bareResident, memory.Where(run => run.Screen == "board"));
        Memory($"resident memory, after {PlaySeconds} s of play", bareResident, memory.Where(run => run.Screen == "play"));
        // A sample without a count of closes holds NaN, which matches neither 2 nor 20, so it
        // cannot slip into these rows.
        Memory("resident memory, 10 s after the 2nd close of the cash-out form (collected)", bareResident,
            memory.Where(run => run is { Screen: "closes", Closes: 2 }));
        Memory("resident memory, 10 s after the 20th close of the cash-out form (collected)", bareResident,
            memory.Where(run => run is { Screen: "closes", Closes: 20 }));
        if (memory.Count > 0)
        {
            // Peak memory only ever rises within a process, so it is read from the first sample,
            // before the play and the closes can raise it.
            Console.WriteLine($"| peak resident memory, loading to the board | | {memory[0].PeakMb:F0} MB | | reported |");
        }

        StartRow("whole process, one frame then exit: wall time", starts, run => run.WallMs, "ms", "at most 3x");
        StartRow("whole process, one frame then exit: CPU time", starts, run => run.CpuMs, "ms", "reported");
        if (starts.All(start => start.Published is not null))
        {
            // The published sample takes the game's place in the tuple, so that the same row code
            // compares it with the bare program. This needs a value in every start, as the
            // condition above ensures.
            StartRow("the same, published ReadyToRun copy: wall time", [.. starts.Select(start => (start.Bare, start.Published!.Value, (Sample?)null))],
                run => run.WallMs, "ms", "at most 2.5x");
        }

        // Asking for more than zero moves drops runs with none and runs whose count is NaN, so the
        // division below never has a zero divisor.
        List<Sample> play = [.. rounds.SelectMany(round => round.Drawn).Where(run => run.Screen == "play" && run.Moves > 0)];
        if (play.Count > 0)
        {
            // Bytes are divided by moves within each run first; the median and range are then
            // taken over the runs.
            Console.WriteLine($"| allocation on the game thread, a move of active play | | "
                + $"{Spread(play, run => run.ThreadBytes / run.Moves, "F0")} B ({play.Sum(run => run.Moves)} moves) | | at most 1 KB |");
        }

        List<Sample> idle = [.. rounds.SelectMany(round => round.Drawn).Where(run => run.Screen == "board")];
        if (idle.Count > 0)
        {
            Console.WriteLine($"| allocation on the game thread, board idle | 0 | "
                + $"{Spread(idle, run => run.ThreadBytes / run.Frames, "F1")} B a frame, "
                + $"{Spread(idle, run => run.AllocatingFrames, "F0")} frames of {Median([.. idle.Select(run => run.Frames)]):F0} allocated | | 0 B in a frame without an event |");
        }
    }

    /// <summary>
    /// The goals are printed text only: no figure is compared with them, and missing one does not
    /// fail the run.
    /// </summary>
    private const string FrameGoal = "median at least 0.75x, no round below 0.65x";

    private static void Row(string label, List<Round> rounds, Func<Round, (Sample Bare, List<Sample> Game)> pick,
        string screen, string goal)
    {
        // A sample is a struct, so a run without this screen yields a default one whose Screen is
        // null; the second Where removes it together with its bare partner.
        var pairs = rounds.Select(pick)
            .Select(pair => (pair.Bare, Game: pair.Game.FirstOrDefault(run => run.Screen == screen)))
            .Where(pair => pair.Game.Screen == screen)
            .ToList();
        if (pairs.Count == 0)
        {
            Console.WriteLine($"| {label} | | no run finished | | {goal} |");
            return;
        }

        // The ratio of the two runs of a round is steadier than the ratio of medians, as they share the load.
        List<double> ratios = [.. pairs.Select(pair => pair.Game.FramesPerSecond / pair.Bare.FramesPerSecond).Order()];
        Console.WriteLine($"| {label} | {Spread([.. pairs.Select(pair => pair.Bare)], run => run.FramesPerSecond, "F0")} | "
            + $"{Spread([.. pairs.Select(pair => pair.Game)], run => run.FramesPerSecond, "F0")} | "
            + $"{Ratio(ratios)} | {goal} |");
    }

    /// <summary>
    /// Shows the first matching sample only, since the memory run happens once; with none the row
    /// still appears and says so.
    /// </summary>
    private static void Memory(string label, double bare, IEnumerable<Sample> runs)
    {
        List<Sample> list = [.. runs];
        Console.WriteLine(list.Count == 0
            ? $"| {label} | | no run finished | | at most 180 MB |"
            : $"| {label} | {bare:F0} MB | {list[0].ResidentMb:F1} MB (anonymous {list[0].AnonymousMb:F0}) | | at most 180 MB |");
    }

    private static void StartRow(string label, List<(Sample Bare, Sample Game, Sample? Published)> starts,
        Func<Sample, double> figure, string unit, string goal)
    {
        // Here the figures are times, so a ratio above 1 means that the game is slower, the
        // reverse of the frame-rate rows. Each ratio pairs the two programs of one start round.
        List<double> ratios = [.. starts.Select(start => figure(start.Game) / figure(start.Bare)).Order()];
        Console.WriteLine($"| {label} | {Spread([.. starts.Select(start => start.Bare)], figure, "F0")} {unit} | "
            + $"{Spread([.. starts.Select(start => start.Game)], figure, "F0")} {unit} | {Ratio(ratios)} | {goal} |");
    }

    /// <summary>
    /// The list must be in ascending order and not empty, as its first and last values are printed
    /// as the range.
    /// </summary>
    private static string Ratio(List<double> sorted) =>
        $"{Median(sorted).ToString("F2", CultureInfo.InvariantCulture)}x "
        + $"({sorted[0].ToString("F2", CultureInfo.InvariantCulture)}-{sorted[^1].ToString("F2", CultureInfo.InvariantCulture)})";

    /// <summary>
    /// Prints the median with the lowest and highest: 58, 61 and 60 give "60 (58-61)". The list
    /// must not be empty. The invariant culture keeps the decimal point whatever the machine's
    /// language.
    /// </summary>
    private static string Spread(List<Sample> runs, Func<Sample, double> figure, string format)
    {
        string Text(double value) => value.ToString(format, CultureInfo.InvariantCulture);
        return $"{Text(Median([.. runs.Select(figure)]))} ({Text(runs.Min(figure))}-{Text(runs.Max(figure))})";
    }

    private static double Median(IReadOnlyList<double> values)
    {
        double[] sorted = [.. values.Order()];
        // An even count takes the mean of the middle two, so 1, 2, 4 and 9 give 3. An empty list
        // would throw.
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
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
            // With -displayfd 1 Xvfb picks a free display and writes its number to standard output
            // once it is ready, so this read also waits for the start: "99" becomes ":99".
            name = process.StandardOutput.ReadLine() is { } number ? $":{number}" : null;
            return process;
        }
        catch (Win32Exception)
        {
            // Thrown when the executable cannot be started; the caller takes the null as a reason
            // to skip the benchmark.
            return null;
        }
    }

    /// <summary>Starts the programs on the display and reads their figures.</summary>
    private sealed partial class Runner(string display, TemporaryFolder data)
    {
        /// <summary>
        /// Numbers the fresh folders, player-0, player-1 and so on; runs that are not fresh leave
        /// it alone and share "player".
        /// </summary>
        private int _runs;

        /// <summary>
        /// Runs the program to its end. The game gets a player's folder with the level open, a fresh one when asked
        /// (the cash-out form's first-time tip shows only once to a player), else the same one each time.
        /// </summary>
        public List<Sample> Run(string file, IReadOnlyList<string> arguments, bool fresh = false)
        {
            // The shell's times give the CPU time of the whole process, which is gone before it could be asked.
            var start = new ProcessStartInfo("/bin/sh")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = display },
            };
            start.ArgumentList.Add("-c");
            // "$@" runs the arguments that follow as one command, with spaces in them kept. The
            // times command comes after it, so its figures include the finished program and its
            // last line is the final line of output.
            start.ArgumentList.Add("\"$@\"; times");
            // The first argument after the script becomes $0 and is not part of "$@", so this word
            // fills that place; without it the program's own path would be lost.
            start.ArgumentList.Add("sh");
            if (Cores is not null)
            {
                // Comes before the program's path, so taskset starts the program and the pinning
                // carries over to it.
                start.ArgumentList.Add("taskset");
                start.ArgumentList.Add("-c");
                start.ArgumentList.Add(Cores);
            }

            start.ArgumentList.Add(file);
            foreach (string argument in arguments)
            {
                start.ArgumentList.Add(argument);
            }

            // The bare program is told by its file name and gets no data folder; every other
            // program gets one, seeded before it starts.
            if (!file.EndsWith("BareWindow", StringComparison.Ordinal))
            {
                string folder = data.Combine(fresh ? $"player-{_runs++}" : "player");
                SeedLevel(folder);
                start.ArgumentList.Add("--data-dir");
                start.ArgumentList.Add(folder);
            }

            // The wall time runs from before the shell starts until it has exited, so it includes
            // the small cost of the shell and taskset for both programs alike.
            var clock = Stopwatch.StartNew();
            using Process process = Process.Start(start)!;
            // The error output is read and thrown away, because a redirected pipe that nobody
            // empties can fill up and block the program.
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            var samples = new List<Sample>();
            string last = "";
            // Reads until the output closes. Only lines with the two prefixes become samples, but
            // every line is remembered as the last, since the shell's times come at the end.
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith("measured ", StringComparison.Ordinal) || line.StartsWith("closed ", StringComparison.Ordinal))
                {
                    samples.Add(Parse(line));
                }

                last = line;
            }

            process.WaitForExit();
            double wall = clock.Elapsed.TotalMilliseconds;
            // Groups 1 and 2 are user minutes and seconds, 3 and 4 system ones: "0m1.25s 0m0.50s"
            // gives 1750 ms. If the last line has another form the CPU time is NaN.
            double cpu = Times().Match(last) is { Success: true } times
                ? (Seconds(times, 1) + Seconds(times, 3)) * 1000 : double.NaN;
            // A run that printed no measurement still gives one sample to carry its times, so the
            // result is never empty.
            if (samples.Count == 0)
            {
                samples.Add(new Sample { Screen = "start" });
            }

            // The times belong to the process and not to a screen, so all samples of one run get
            // the same two values.
            return [.. samples.Select(sample => sample with { WallMs = wall, CpuMs = cpu })];
        }

        /// <summary>
        /// Takes the group of minutes and the one after it for seconds: "1" and "2.50" give 62.5.
        /// </summary>
        private static double Seconds(Match times, int group) =>
            double.Parse(times.Groups[group].Value, CultureInfo.InvariantCulture) * 60
            + double.Parse(times.Groups[group + 1].Value, CultureInfo.InvariantCulture);

        /// <summary>The children's line of the shell's times: user and system time.</summary>
        [GeneratedRegex(@"^(\d+)m([\d.]+)s (\d+)m([\d.]+)s$")]
        private static partial Regex Times();

        private static void SeedLevel(string dataFolder)
        {
            Directory.CreateDirectory(dataFolder);
            string preferences = Path.Combine(dataFolder, "preferences.json");
            // An existing file is left as it is, so the shared folder keeps whatever the game
            // saved in earlier runs.
            if (!File.Exists(preferences))
            {
                // The level is open to the player, so the meter can play it as the map's Play button would.
                File.WriteAllText(preferences,
                    $$"""{ "last_selected_level": { "int": {{Level}} }, "next_level": { "int": {{Level}} } }""");
            }
        }

        private static Sample Parse(string line)
        {
            // Drops the leading word and reads the rest as key=value fields parted by single
            // spaces. A field without "=" or a key given twice would throw.
            Dictionary<string, string> fields = line.Split(' ').Skip(1)
                .Select(field => field.Split('='))
                .ToDictionary(pair => pair[0], pair => pair[1]);
            // A field that the line lacks becomes NaN rather than zero, so figures worked out from
            // it are NaN too and do not pass for a measurement.
            double Number(string key) => fields.TryGetValue(key, out string? text)
                ? double.Parse(text, CultureInfo.InvariantCulture) : double.NaN;
            // A line of screen=board frames=180 seconds=3 gives 60 frames a second. The Vm and Rss
            // figures are in kB, as Linux reports them, so 184320 becomes 180 MB. Lines without a
            // screen name are marked "bare".
            return new Sample
            {
                Screen = fields.GetValueOrDefault("screen", "bare"),
                Frames = Number("frames"),
                FramesPerSecond = Number("frames") / Number("seconds"),
                ResidentMb = Number("VmRSS") / 1024,
                AnonymousMb = Number("RssAnon") / 1024,
                PeakMb = Number("VmHWM") / 1024,
                ThreadBytes = Number("thread-allocated"),
                AllocatingFrames = Number("allocating-frames"),
                Moves = Number("moves"),
                Closes = Number("closes"),
                DrawCalls = Number("draw-calls"),
                Quads = Number("quads"),
                Screens = Number("screens"),
            };
        }
    }

    /// <summary>
    /// Each bare sample is followed by the game run it ran just before: Bare by Drawn,
    /// BareBeforeFull by Full.
    /// </summary>
    private sealed record Round(Sample Bare, List<Sample> Drawn, Sample BareBeforeFull, List<Sample> Full);

    /// <summary>
    /// Being a struct, it has a default value with a null Screen and zero figures, which the row
    /// code relies on to notice a missing screen.
    /// </summary>
    private readonly record struct Sample
    {
        public string Screen { get; init; }

        public double Frames { get; init; }

        public double FramesPerSecond { get; init; }

        public double ResidentMb { get; init; }

        public double AnonymousMb { get; init; }

        public double PeakMb { get; init; }

        public double ThreadBytes { get; init; }

        public double AllocatingFrames { get; init; }

        public double Moves { get; init; }

        public double Closes { get; init; }

        public double DrawCalls { get; init; }

        public double Quads { get; init; }

        public double Screens { get; init; }

        public double WallMs { get; init; }

        public double CpuMs { get; init; }
    }
}
