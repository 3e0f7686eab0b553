using System.Reflection;
using System.Runtime.CompilerServices;
using System.Collections.Concurrent;
using Engine.Backend;
using Engine.Ecs;
using Engine.Tweening;
using Engine.UI;

namespace Engine;

/// <summary>
/// One run of the engine: it owns all state behind the static facades and drives the frame described on
/// <see cref="Behaviour"/>. One exists at a time; disposing it is quitting.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static volatile Runtime? _current;

    private readonly ConcurrentQueue<Action> _posted = [];
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    private bool _hasFocus = true;
    private bool _isPaused;

    /// <param name="backend">Stays the caller's to dispose, after this runtime.</param>
    public Runtime(IBackend backend, RuntimeOptions options)
    {
        if (_current is not null)
        {
            throw new InvalidOperationException("The engine is running already.");
        }

        Backend = backend;
        Options = options;
        Time = new FrameTime(options.Clock, options.MaximumDeltaTime);
        Routines = new RoutineRunner(Time);
        Types = new ContentTypes(options.ContentAssemblies);
        Assets = new AssetStore([Path.Combine(options.DataPath, "Resources"), .. options.ExtraResourcePaths]);
        Settings = new SettingsFile(
            Assets.FindFile(SettingsFile.ResourcePath)?.ReadJson(), options.ProductName, options.Environment);
        Directory.CreateDirectory(options.PersistentDataPath);
        Preferences = new PreferenceStore(Path.Combine(options.PersistentDataPath, PreferenceStore.FileName));
        World = new World();
        _current = this;
        try
        {
            World.CreateSystems(
                Types.All.Where(type => type.IsSubclassOf(typeof(EntitySystem)) && !type.IsNestedPrivate));
        }
        catch
        {
            // Nobody gets this runtime to dispose.
            _current = null;
            throw;
        }
    }

    /// <summary>
    /// Loads the classes of the content assemblies on a worker, and compiles the constructors of their systems, while
    /// the caller opens the window: the runtime lists every class and makes every system when it is created. Nothing
    /// runs but the loader and the compiler.
    /// </summary>
    public static void PrepareInBackground(RuntimeOptions options) => Task.Run(() =>
    {
        foreach (Type type in options.ContentAssemblies.Prepend(typeof(Runtime).Assembly).SelectMany(each => each.GetTypes()))
        {
            if (type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsSubclassOf(typeof(EntitySystem))
                && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                    is { } constructor)
            {
                _ = type.IsDefined(typeof(RunsAlwaysAttribute), inherit: true);
                RuntimeHelpers.PrepareMethod(constructor.MethodHandle);
            }
        }
    });

    internal static Runtime Current => _current ?? throw new InvalidOperationException("The engine is not running.");

    internal static Runtime? CurrentOrNull => _current;

    internal IBackend Backend { get; }

    internal RuntimeOptions Options { get; }

    internal FrameTime Time { get; }

    internal RoutineRunner Routines { get; }

    internal ContentTypes Types { get; }

    internal AssetStore Assets { get; }

    /// <summary>Every asset imported in this run, from the resources or a bundle, while something still holds it.</summary>
    internal List<WeakReference<EngineObject>> LoadedAssets { get; } = [];

    internal SettingsFile Settings { get; }

    internal PreferenceStore Preferences { get; }

    internal World World { get; }

    internal TweenRunner Tweens { get; } = new();

    internal SceneGraph Graph { get; } = new();

    internal Stage Stage { get; } = new();

    internal SceneLoader Scenes { get; } = new();

    internal InputState Input { get; } = new();

    internal UiSystem Ui { get; } = new();

    internal ApplicationState State { get; } = new();

    internal LogHistory LogHistory { get; } = new();

    internal ConcurrentDictionary<string, HostClass> HostClasses { get; } = [];

    /// <summary>The application asked to quit; the frame loop ends after the running frame.</summary>
    public bool QuitRequested => State.QuitRequested;

    internal bool IsInFrame { get; private set; }

    internal bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Runs frames at the target rate until the application quits or the frame limit is reached.</summary>
    public void Run(int frameLimit = int.MaxValue)
    {
        IClock clock = Options.Clock;
        double due = clock.Now;
        Time.Skip();
        for (int frame = 0; frame < frameLimit && !QuitRequested; frame++)
        {
            clock.WaitUntil(due);
            RunFrame();

            // After a slow frame the schedule restarts from now instead of rushing to catch up.
            due = Math.Max(due + 1.0 / Math.Max(1, State.TargetFrameRate), clock.Now);
        }
    }

    public void RunFrame()
    {
        IsInFrame = true;
        try
        {
            PollPlatform();
            if (_isPaused && !State.RunInBackground)
            {
                Time.Skip();
            }
            else
            {
                Simulate();
            }

            Draw();
            FinishFrame();
        }
        finally
        {
            IsInFrame = false;
        }
    }

    public void Dispose()
    {
        if (_current != this)
        {
            return;
        }

        Graph.Broadcast(behaviour => behaviour.NotifyQuit());
        Graph.DestroyRoots(keepSurvivors: false);
        World.Dispose();
        Preferences.Save();
        _current = null;
    }

    /// <summary>Queues work for the start of the next frame. Any thread may call it.</summary>
    internal void Post(Action work) => _posted.Enqueue(work);

    private void PollPlatform()
    {
        Input.BeginFrame();
        (Options.Input ?? Backend).Poll(Input);

        WindowState window = Backend.Window;
        if (window.CloseRequested)
        {
            State.QuitRequested = true;
        }

        if (_hasFocus != window.HasFocus)
        {
            _hasFocus = window.HasFocus;
            Graph.Broadcast(behaviour => behaviour.NotifyFocus(_hasFocus));
        }

        if (_isPaused != window.IsMinimized)
        {
            _isPaused = window.IsMinimized;
            Graph.Broadcast(behaviour => behaviour.NotifyPause(_isPaused));
            Preferences.Save();
        }
    }

    private void Simulate()
    {
        Time.BeginFrame();
        Stage.FitCanvases();
        RunPostedWork();
        Graph.RunStarts();
        Ui.RouteInput();
        while (Time.NextFixedStep())
        {
            Graph.Run(FrameHook.FixedUpdate);
        }

        Graph.Run(FrameHook.Update);
        Routines.ResumeDue(endOfFrame: false);
        World.Update();
        Tweens.Step(Time.Delta, Time.UnscaledDelta);
        Graph.Run(FrameHook.LateUpdate);
        Graph.DestroyDue((float)Time.Elapsed);
        Ui.Present();
    }

    private void Draw()
    {
        Backend.Draw(Stage.Compose());
        if (State.FrameCaptures.Count > 0)
        {
            Bitmap pixels = Backend.ReadScreen();
            State.FrameCaptures.ForEach(capture => capture.Pixels = pixels);
            State.FrameCaptures.Clear();
        }

        Backend.EndFrame(State.ScreenshotPath);
        State.ScreenshotPath = null;
    }

    private void FinishFrame()
    {
        Routines.ResumeDue(endOfFrame: true);
        Graph.DestroyDue((float)Time.Elapsed);
        Preferences.AutoSave(Time.Realtime);
    }

    private void RunPostedWork()
    {
        for (int left = _posted.Count; left > 0 && _posted.TryDequeue(out Action? work); left--)
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }
}
