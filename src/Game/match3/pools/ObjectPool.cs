namespace Quorvane;

/// <summary>Hands out copies of a template, which stay its children, and takes them back. It grows as needed.</summary>
public sealed class ObjectPool : Behaviour
{
    public GameObject Prefab = null!;
    public int InitialSize;

    private readonly Stack<GameObject> instances = new();
    private readonly List<PooledObject> objectsToReturn = [];

    /// <summary>Makes <see cref="InitialSize"/> more instances.</summary>
    public void Initialize()
    {
        for (int i = 0; i < InitialSize; i++)
        {
            ReturnObject(CreateInstance());
        }
    }

    public GameObject GetObject()
    {
        GameObject obj = instances.Count > 0 ? instances.Pop() : CreateInstance();
        obj.SetActive(true);
        return obj;
    }

    /// <summary>An object returned twice is held once.</summary>
    public void ReturnObject(GameObject obj)
    {
        obj.SetActive(false);
        if (!instances.Contains(obj))
        {
            instances.Push(obj);
        }
    }

    /// <summary>Takes back everything that is out.</summary>
    public void Reset()
    {
        GameObject.GetComponentsInChildren(objectsToReturn);
        objectsToReturn.ForEach(pooled => ReturnObject(pooled.GameObject));
        objectsToReturn.Clear();
    }

    private GameObject CreateInstance()
    {
        GameObject obj = Instantiate(Prefab, Transform, worldPositionStays: true);
        obj.AddComponent<PooledObject>().Pool = this;
        return obj;
    }
}
