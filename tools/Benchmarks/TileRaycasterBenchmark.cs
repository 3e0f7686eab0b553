/*
 * Times single raycasts against a form with a grid of buttons, once for each raycast mode. Every
 * mode gets its own game, disposed before the next one starts. The mode and the buttons are put on
 * the loaded template, which has to happen before the form is opened by the same name.
 */
using Engine.UI;
using Framework;
using Vindu;

namespace Quorvane.Benchmarks;

/// <summary>
/// One raycast of a form with 240 scripted buttons, by the engine's test and by the tile raycaster's two own modes:
/// the time and the bytes allocated for each.
/// </summary>
internal sealed class TileRaycasterBenchmark : IBenchmark
{
    private const int Columns = 12;
    private const int Rows = 20;
    private const string Host = """
        { "layer": 5, "components": { "Canvas": {}, "CanvasScaler": {}, "TarvixGraphicRaycaster": {}, "CUIForm": {} } }
        """;

    public void Run()
    {
        foreach (TarvixGraphicRaycaster.RaycastMode mode in Enum.GetValues<TarvixGraphicRaycaster.RaycastMode>())
        {
            using var game = new GameHarness(new HarnessOptions { Files = { ["RaycastHost.template.json"] = Host } });
            game.BootWithoutLoadingForm();
            GameObject template = Resources.Load<GameObject>("RaycastHost")!;
            template.GetComponent<TarvixGraphicRaycaster>()!.raycastMode = mode;
            AddButtons(template);
            CUIForm form = CUIManager.Instance.OpenForm("RaycastHost");
            game.Step(2);

            var raycaster = form.GetComponent<TarvixGraphicRaycaster>()!;
            var pointer = new PointerEvent();
            var results = new List<RaycastResult>(16);
            int hits = 0;
            Measurement cost = Measurement.Of(20_000, () =>
            {
                // The point follows from the running count, wrapped to the screen, so successive
                // raycasts fall on different places without a random generator inside the timed
                // work.
                pointer.Position = new Vector2(hits * 37 % Screen.Width, hits * 53 % Screen.Height);
                results.Clear();
                raycaster.Raycast(pointer, results);
                // Adds at least one, since a raycast that hits nothing would otherwise leave the
                // count, and with it the point, unchanged for all later ones.
                hits += Math.Max(1, results.Count);
            });
            Console.WriteLine($"  {mode,-12} {Columns * Rows} buttons: {cost}");
        }
    }

    private static void AddButtons(GameObject form)
    {
        for (int i = 0; i < Columns * Rows; i++)
        {
            var button = new GameObject($"Button{i}", typeof(RectTransform), typeof(Image), typeof(CUIEventScript));
            button.Transform.SetParent(form.Transform, worldPositionStays: false);
            var rect = (RectTransform)button.Transform;
            rect.SizeDelta = new Vector2(56f, 56f);
            // Cells of 60 by 64 hold buttons of 56, so neighbours never overlap. The first button
            // is at (-360, -640), the last, in column 11 and row 19, at (300, 576).
            rect.AnchoredPosition = new Vector2((i % Columns - Columns / 2f) * 60f, (i / Columns - Rows / 2f) * 64f);
        }
    }
}
