namespace Engine;

/// <summary>A renderer or a canvas with its place among those that one camera draws.</summary>
internal readonly record struct DrawOrder(Behaviour Item, int Layer, int Order, float Distance)
{
    private (int, int, float, int) Key => (Layer, Order, -Distance, Item.InstanceId);

    /// <summary>Back to front. Ties go by age, so nothing flickers.</summary>
    public static int Compare(DrawOrder a, DrawOrder b) => a.Key.CompareTo(b.Key);
}
