namespace Engine;

/// <summary>A renderer or a canvas with its place among those that one camera draws.</summary>
internal readonly record struct DrawOrder(Behaviour Item, int Layer, int Order, float Distance)
{
    /// <summary>Back to front: by layer, then order, then far to near. Ties go by age, so nothing flickers.</summary>
    public static int Compare(in DrawOrder a, in DrawOrder b)
    {
        if (a.Layer != b.Layer)
        {
            return a.Layer < b.Layer ? -1 : 1;
        }

        if (a.Order != b.Order)
        {
            return a.Order < b.Order ? -1 : 1;
        }

        int distance = (-a.Distance).CompareTo(-b.Distance);
        return distance != 0 ? distance : a.Item.InstanceId.CompareTo(b.Item.InstanceId);
    }
}
