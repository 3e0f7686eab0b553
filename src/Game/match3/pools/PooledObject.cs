namespace Quorvane;

/// <summary>Links an instance to the pool that made it.</summary>
public sealed class PooledObject : Component
{
    public ObjectPool Pool = null!;

    /// <summary>Gives an object back to whichever pool it came from.</summary>
    public static void Return(GameObject obj) => obj.GetComponent<PooledObject>()!.Pool.ReturnObject(obj);
}
