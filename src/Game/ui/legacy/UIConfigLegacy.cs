namespace Vindu;

/// <summary>Finds child objects below a root by path and remembers what it found.</summary>
public class UIConfigLegacy(Transform rootTrans, string? pathPrefix)
{
    private readonly Transform m_rootTrans = rootTrans;
    private readonly string? m_strPathPrefix = pathPrefix is null || pathPrefix.EndsWith('/') ? pathPrefix : pathPrefix + "/";
    private readonly Dictionary<string, GameObject> m_uiObjDict = [];

    public GameObject? this[string name, bool ignoreNull = false] => Get(name, ignoreNull);

    /// <summary>
    /// The object at the name's path below the root; with a prefix, the path starts where the prefix first occurs in
    /// the name, and a name without the prefix is searched as it stands.
    /// </summary>
    public GameObject? Get(string name, bool ignoreNull = false)
    {
        if (m_uiObjDict.TryGetValue(name, out GameObject? cached) && cached != null)
        {
            return cached;
        }

        string path = name;
        if (m_strPathPrefix != null && name.IndexOf(m_strPathPrefix, StringComparison.Ordinal) is >= 0 and int at)
        {
            path = name[at..];
        }

        if (m_rootTrans.Find(path)?.GameObject is not { } found)
        {
            return null;
        }

        m_uiObjDict[name] = found;
        return found;
    }

    public T? Get<T>(string name, bool ignoreNull = false)
        where T : Component => Get(name, ignoreNull)?.GetComponent<T>();
}
