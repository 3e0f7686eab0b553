/*
 * Measures frames of a long list being scrolled in a game without a window. A form is opened from
 * a template given as text, the list is built beneath it in code, and the whole way down and back
 * is scrolled twice: once untimed, then once timed. The position depends only on the frame number,
 * so both passes take the same path. The list's own event counts the rows that come in, which the
 * allocated bytes are then divided by.
 */
using System.Diagnostics;
using Engine.UI;
using Vindu;

namespace Quorvane.Benchmarks;

/// <summary>
/// Frames of a form with a 1,000-row recycling list that scrolls all the way down and back, without a window: the
/// frame time's median and 99th percentile, and the bytes allocated for each row that scrolls into view.
/// </summary>
internal sealed class RecyclingListBenchmark : IBenchmark
{
    private const int Rows = 1000;
    private const int RowHeight = 60;
    private const float Step = 25f;
    private const string Host = """
        { "layer": 5, "components": { "Canvas": {}, "CanvasScaler": {}, "GraphicRaycaster": {}, "CUIForm": {} } }
        """;

    public void Run()
    {
        using var game = new GameHarness(new HarnessOptions { Files = { ["ListHost.template.json"] = Host } });
        game.BootWithoutLoadingForm();
        (CUIList list, RectTransform content) = Build(CUIManager.Instance.OpenForm("ListHost"));
        int entered = 0;
        list.onInitElement += (_, _, _) => entered++;
        // The furthest offset is the content's height less the visible height. With a content of
        // 63,996 and an area of 900 it is 63,096, which at 25 a frame makes 2523 frames each way,
        // 5046 in all.
        float bottom = list.GetContentSize().Y - list.GetScrollAreaSize().Y;
        int frames = 2 * (int)(bottom / Step);

        void Scroll(int frame)
        {
            float down = frame % frames * Step;
            // Past the bottom the offset is mirrored, so the list returns at the same speed: with
            // a bottom of 1000, a distance of 1025 becomes 975.
            content.AnchoredPosition = new Vector2(0f, down <= bottom ? down : 2f * bottom - down);
            game.Step();
        }

        // The untimed pass lets the runtime compile the code and the list create its elements
        // before anything is counted.
        for (int frame = 0; frame < frames; frame++)
        {
            Scroll(frame);
        }

        var times = new double[frames];
        // Set back to zero together with the byte count's start, so that rows and bytes cover the
        // same pass.
        entered = 0;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < frames; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            Scroll(frame);
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        // The percentiles below are read by index, so the times must be sorted first.
        Array.Sort(times);
        Console.WriteLine(
            $"  {Rows} rows, {frames} frames: p50 {times[frames / 2]:F3} ms, p99 {times[frames * 99 / 100]:F3} ms; "
            + $"{list.m_usedElementList!.Count + list.m_unUsedElementList!.Count} elements for {entered} rows shown, "
            + $"{(double)bytes / Math.Max(1, entered):F0} bytes allocated a row");
    }

    private static (CUIList List, RectTransform Content) Build(CUIForm form)
    {
        var root = new GameObject("List");
        // The root stays inactive until the last step, so that the list's template, spacing and
        // amount are all set before it goes live.
        root.SetActive(false);
        root.Transform.SetParent(form.Transform, false);
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(600, 900);

        var scroll = new GameObject("Scroll");
        scroll.Transform.SetParent(root.Transform, false);
        scroll.AddComponent<RectTransform>().SizeDelta = new Vector2(600, 900);
        scroll.AddComponent<Image>();
        scroll.AddComponent<RectMask>();
        ScrollView view = scroll.AddComponent<ScrollView>();
        var content = new GameObject("Content");
        content.Transform.SetParent(scroll.Transform, false);
        view.Content = content.AddComponent<RectTransform>();

        var row = new GameObject("Row");
        row.SetActive(false);
        row.Transform.SetParent(root.Transform, false);
        row.AddComponent<RectTransform>().SizeDelta = new Vector2(600, RowHeight);
        row.AddComponent<Image>();
        row.AddComponent<CUIListElement>();
        var label = new GameObject("Label");
        label.Transform.SetParent(row.Transform, false);
        label.AddComponent<RectTransform>().SizeDelta = new Vector2(500, 40);
        label.AddComponent<Text>().Value = "Row";

        CUIList list = root.AddComponent<CUIList>();
        list.m_elementTemplate = row;
        list.m_useOptimized = true;
        list.m_elementSpacing = new Vector2(0, 4);
        list.m_elementAmount = Rows;
        root.SetActive(true);
        return (list, view.Content);
    }
}
