/// <summary>Small helpers of the UI framework.</summary>
public static partial class Utils
{
    public static T AddMissingComponent<T>(this GameObject target)
        where T : Component => target.GetComponent<T>() ?? target.AddComponent<T>();

    public static void ResetTransform(Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    public static void ResetRectTransform(RectTransform transform)
    {
        ResetTransform(transform);
        transform.AnchoredPosition3D = Vector3.Zero;
    }

    /// <summary>The children go at the end of the frame.</summary>
    public static void ClearAllChild(Transform parent)
    {
        foreach (Transform child in parent.Children)
        {
            EngineObject.Destroy(child.GameObject);
        }
    }

    /// <summary>Maps a value from one range to another, without clamping.</summary>
    public static float RangeToRange(float value, float fromMin, float fromMax, float toMin, float toMax) =>
        (value - fromMin) * ((toMax - toMin) / (fromMax - fromMin)) + toMin;
}
