/*
 * Builds a scroll view over a vertical list of button rows, puts the pointer at the middle of the
 * screen and measures whole engine steps. A row is one object with two image children, so 100 rows
 * put 300 objects under the list, whose height the size fitter takes from its content.
 */
using Engine.UI;

namespace Quorvane.Benchmarks;

/// <summary>What routing the pointer and laying out a long list in every frame cost, without a window.</summary>
internal sealed class ControlsBenchmark : IBenchmark
{
    private const int Frames = 600;
    private const int Rows = 100;

    public void Run()
    {
        using var engine = new EngineHarness();
        var form = new GameObject("Form", typeof(Canvas), typeof(GraphicRaycaster), typeof(EventSystem));
        GameObject list = Add(form, typeof(VerticalLayoutGroup), typeof(ContentSizeFitter));
        list.GetComponent<ContentSizeFitter>()!.VerticalFit = FitMode.PreferredSize;
        form.AddComponent<ScrollView>().Content = (RectTransform)list.Transform;
        for (int i = 0; i < Rows; i++)
        {
            GameObject row = Add(list, typeof(Image), typeof(Button), typeof(HorizontalLayoutGroup));
            Add(row, typeof(Image));
            Add(row, typeof(Image));
        }

        engine.Play(input => input.MoveTo(Screen.Size / 2f));
        Console.WriteLine($"  {Rows} rows: {Measurement.Of(Frames, () => engine.Step())}");
    }

    /// <summary>
    /// Parents with worldPositionStays false, so the child keeps its local placement and is laid
    /// out relative to its parent.
    /// </summary>
    private static GameObject Add(GameObject parent, params ReadOnlySpan<Type> components)
    {
        var child = new GameObject("Child", components);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }
}
