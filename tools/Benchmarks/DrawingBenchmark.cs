/*
 * Runs the same two scenes on the headless backend and then in a window, with a new engine for
 * each backend. Measure builds the board and reports it, then adds the form to the same engine and
 * reports again, so the second report includes the board's cost and the difference between them is
 * the form's. The builders create objects that the engine draws on its next step, so they must run
 * while the harness is alive and before Report.
 */
using System.Diagnostics;
using Engine.Backend;
using Engine.UI;

namespace Quorvane.Benchmarks;

/// <summary>Draws a 9x9 board on its background, then the same under a full-screen form.</summary>
internal sealed class DrawingBenchmark : IBenchmark
{
    private const int Frames = 600;
    private const int BoardSize = 9;

    public void Run()
    {
        Measure(new HeadlessBackend());
        try
        {
            Measure(new RaylibBackend("Quorvane benchmark"));
        }
        catch (PlatformNotSupportedException exception)
        {
            // Where the platform has no window support, the reason is printed and the headless
            // figures above still stand.
            Console.WriteLine($"  {exception.Message}");
        }
    }

    private static void Measure(IBackend backend)
    {
        using var engine = new EngineHarness(new HarnessOptions { Backend = backend });
        BuildBoard();
        Report(engine, "board");
        BuildForm();
        Report(engine, "board and form");
    }

    private static void Report(EngineHarness engine, string scene)
    {
        // The first step after building is timed apart, so one-off work for the new objects stays
        // out of the 600 measured frames.
        var firstFrame = Stopwatch.StartNew();
        engine.Step();
        firstFrame.Stop();
        Measurement frame = Measurement.Of(Frames, () => engine.Step());
        Console.WriteLine($"  {engine.Backend.Name}, {scene}: {frame}; "
            + $"{Screen.LastFrame.Batches.Length} draw calls; first frame {firstFrame.ElapsedMilliseconds} ms");
    }

    private static void BuildBoard()
    {
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 13f;
        // Sorting order -1 puts the background behind the cells at 0 and the tiles at 1.
        Canvas backdrop = AddCanvas();
        (backdrop.RenderMode, backdrop.WorldCamera, backdrop.SortingOrder) = (RenderMode.ScreenSpaceCamera, camera, -1);
        Add<Image>(backdrop, Vector2.Zero, new Vector2(1334f)).Sprite = Resources.Load<Sprite>("Images/GameBackground");
        for (int cell = 0; cell < BoardSize * BoardSize; cell++)
        {
            // Subtracting 4 centres the 9x9 grid on the origin: cell 0 lands at (-5.92, -5.92),
            // cell 40 at (0, 0) and cell 80 at (5.92, 5.92).
            Vector3 position = new Vector3(cell % BoardSize - 4, cell / BoardSize - 4, 0f) * 1.48f;
            // The odd row length makes parity alternate down the columns as well as along the
            // rows, giving a chequerboard: cell 0 is light, cells 1 and 9 dark.
            AddSprite(cell % 2 == 0 ? "CellLight" : "CellDark", position, order: 0);
            // Gives colours 1 to 6 without a random source: cells 0, 1 and 2 get 1, 6 and 5, and
            // cell 9, above cell 0, gets 4, so neighbours differ.
            AddSprite($"Color{cell * 5 % 6 + 1}", position, order: 1);
        }
    }

    private static void BuildForm()
    {
        Canvas form = AddCanvas();
        Add<Image>(form, Vector2.Zero, new Vector2(750f, 1334f)).Color = Color.Black with { A = 0.6f };
        Image panel = AddSliced(form, "Panel", Vector2.Zero, new Vector2(720f, 1280f));
        AddLabel(AddSliced(panel, "Ribbon", new Vector2(0f, 560f), new Vector2(560f, 120f)), "Cash out", 56f);
        RectMask list = Add<RectMask>(panel, new Vector2(0f, -50f), new Vector2(660f, 1060f));
        for (int i = 0; i < 9; i++)
        {
            // Rows are 126 apart and 116 high, which leaves gaps of 10; the ninth is placed at
            // -538.
            Image row = AddSliced(list, "CardDark", new Vector2(0f, 470f - i * 126f), new Vector2(640f, 116f));
            AddLabel(row, $"Reach level {5 * i + 5}", 30f);
            AddLabel(AddSliced(row, "ButtonGreen", new Vector2(220f, 0f), new Vector2(170f, 96f)), $"${i + 1}.00", 36f);
        }
    }

    private static void AddSprite(string name, Vector3 position, int order)
    {
        SpriteRenderer renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (Resources.Load<Sprite>($"Atlas/Board#{name}"), order);
        renderer.Transform.Position = position;
    }

    private static Canvas AddCanvas() => new GameObject("Canvas", typeof(CanvasScaler)).AddComponent<Canvas>();

    private static Image AddSliced(Component parent, string sprite, Vector2 position, Vector2 size)
    {
        Image image = Add<Image>(parent, position, size);
        (image.Sprite, image.Type) = (Resources.Load<Sprite>($"Atlas/Ui#{sprite}"), ImageType.Sliced);
        return image;
    }

    private static void AddLabel(Image parent, string value, float size)
    {
        Text text = Add<Text>(parent, Vector2.Zero, parent.RectTransform.Size);
        (text.Value, text.FontSize, text.FontStyle) = (value, size, FontStyle.Bold);
        (text.Alignment, text.OutlineWidth) = (TextAnchor.MiddleCenter, 3f);
    }

    /// <summary>
    /// Creates an object named after its component and places it under the parent. T must be a
    /// component whose object has a RectTransform, or the cast throws. The parent is set first,
    /// because the anchored position and size are relative to it.
    /// </summary>
    private static T Add<T>(Component parent, Vector2 position, Vector2 size)
        where T : Component
    {
        T component = new GameObject(typeof(T).Name).AddComponent<T>();
        var rect = (RectTransform)component.Transform;
        rect.SetParent(parent.Transform, worldPositionStays: false);
        (rect.AnchoredPosition, rect.SizeDelta) = (position, size);
        return component;
    }
}
