using System.Runtime.InteropServices;
using Engine.Backend;
using Quorvane.CashOutService;
using Quorvane.Host;
using Vindu;

namespace Quorvane.App;

/// <summary>Opens the window, loads the first scene and runs the frame loop.</summary>
internal static class Program
{
    private const string ProductName = "Quorvane";
    private const string FirstScene = "Boot";
    private const string Icon = "Images/Icon";
    private const int CannotRunExitCode = 1;
    private const int AlreadyRunningExitCode = 3;
    private const int AlreadyRunningSeconds = 4;

    private static int Main(string[] arguments)
    {
        LaunchOptions launch;
        try
        {
            launch = LaunchOptions.Parse(arguments);
        }
        catch (FormatException exception)
        {
            Console.Error.WriteLine($"{exception.Message}\n{LaunchOptions.Usage}");
            return 2;
        }

        if (launch.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        EngineLog.Written += entry => (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(entry);
        try
        {
            // Two copies on one folder would each overwrite what the other saved.
            MakeDataFolder(launch.DataFolder);
            using FolderLock? folderLock = FolderLock.TryTake(launch.DataFolder);
            if (folderLock is null)
            {
                string message = $"{ProductName} is already running with the data folder {launch.DataFolder}.";
                Console.Error.WriteLine(message);
                if (!launch.Headless)
                {
                    NoticeWindow.Show(ProductName, message, NoticeWindow.FramesOf(AlreadyRunningSeconds));
                }

                return AlreadyRunningExitCode;
            }

            return Play(launch);
        }
        catch (PlayerFileException refused)
        {
            return Refuse(launch, refused.Message, window: null);
        }
        catch (Exception exception)
            when (exception is ContentException or PlatformNotSupportedException
                or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{ProductName} cannot run: {exception.Message}");
            return CannotRunExitCode;
        }
    }

    /// <exception cref="PlayerFileException">The folder cannot be made.</exception>
    private static void MakeDataFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new PlayerFileException("The data folder", folder, exception);
        }
    }

    private static int Play(LaunchOptions launch)
    {
        // While the window opens, workers ready what the loading form's first frame reads and writes first.
        RuntimeOptions options = CreateOptions(launch);
        Runtime.PrepareInBackground(options);
        XlsxData.PrepareInBackground();
        DesktopHost.PrepareInBackground();
        using IBackend backend = launch.Headless ? new HeadlessBackend() : new RaylibBackend(ProductName);
        string? refusal = PlayOn(backend, launch, options);
        return refusal is null ? 0 : Refuse(launch, refusal, backend);
    }

    /// <summary>Plays until the player quits; or, when the player's files or ledger stop the start, says why.</summary>
    private static string? PlayOn(IBackend backend, LaunchOptions launch, RuntimeOptions options)
    {
        try
        {
            // A measured run plays its moves through the mouse, and may draw every frame in full.
            MovePlayer? player = launch.MeasureSeconds is null ? null : new MovePlayer(backend);
            using var runtime = new Runtime(backend, player is null ? options : options with { Input = player });
            if (launch.FullDraw && backend is RaylibBackend window)
            {
                window.KeepsStill = false;
            }

            using var onInterrupt = QuitOn(PosixSignal.SIGINT);
            using var onTerminate = QuitOn(PosixSignal.SIGTERM);

            // Before anything is shown or started: a player who can keep nothing must not begin to play.
            DesktopHost.Install();
            Preferences.MakeFileIfNotRead();
            var firstFrameShown = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            using LoopbackService? cashOutService = CashOutSetup.Start(firstFrameShown.Task);
            StartRefusal.QuitWhenRefused(cashOutService);
            try
            {
                using var bundleHost = BundleHostSetup.Install();
                Screen.SetIcon(Icon);
                SceneManager.LoadScene(FirstScene);
                RunFrames(runtime, launch, firstFrameShown, player);
            }
            finally
            {
                // The service waits for this even to stop.
                firstFrameShown.TrySetResult();
            }

            return StartRefusal.OfStart(cashOutService);
        }
        catch (PlayerFileException refused)
        {
            return refused.Message;
        }
    }

    /// <summary>Prints why the game cannot start and shows it in the window until the player closes it.</summary>
    private static int Refuse(LaunchOptions launch, string message, IBackend? window)
    {
        Console.Error.WriteLine($"{ProductName} cannot start: {message}");
        if (!launch.Headless)
        {
            NoticeWindow.Show(
                ProductName, $"{ProductName} cannot start.\n\n{message}", launch.Frames ?? int.MaxValue, window,
                launch.ScreenshotPath);
        }

        return CannotRunExitCode;
    }

    /// <summary>Shows the first frame before the work that can wait, then runs the rest.</summary>
    private static void RunFrames(
        Runtime runtime, LaunchOptions launch, TaskCompletionSource firstFrameShown, MovePlayer? player)
    {
        int frames = launch.Frames ?? int.MaxValue;
        if (launch is { ScreenshotPath: { } firstPath } && frames == 1)
        {
            Screen.CaptureScreenshot(firstPath);
        }

        runtime.RunFrame();
        firstFrameShown.TrySetResult();
        if (launch.Level is { } level)
        {
            // The first scene needs a frame to start the framework, which then outlives it.
            CUIManager.Instance.CloseForm(UIFormName.Canvas_LoadingForm);
            GameScreen.OpenAtLevel(level);
        }

        if (launch.MeasureSeconds is { } seconds)
        {
            FrameMeter.Run(runtime, MeasuredScreen.ParseList(launch.MeasureScreens, seconds), player!);
        }
        else if (launch is { ScreenshotPath: { } path } && frames > 1)
        {
            runtime.Run(frames - 2);
            Screen.CaptureScreenshot(path);
            runtime.RunFrame();
        }
        else
        {
            runtime.Run(frames - 1);
        }
    }

    private static RuntimeOptions CreateOptions(LaunchOptions launch) => new()
    {
        ProductName = ProductName,
        Identifier = "com.quorvane.game",
        Version = typeof(Program).Assembly.GetName().Version!.ToString(3),
        DataPath = Path.Combine(AppContext.BaseDirectory, "assets"),
        PersistentDataPath = launch.DataFolder,
        ContentAssemblies = [typeof(Utility).Assembly, typeof(DesktopHost).Assembly],

        // Nobody watches a counted run without a window, so it need not wait between frames.
        Clock = launch is { Headless: true, Frames: not null } ? new SteppedClock() : new SystemClock(),
    };

    /// <summary>Turns the signal into an orderly quit, so that the player's data is saved.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            Application.Quit();
        });
}
