namespace AB;

/// <summary>Script texts by key, each to be taken once. Nothing uses it.</summary>
public sealed class LuaBundle : DataAsset
{
    public List<string> keys = [];

    /// <summary>In the order of <see cref="keys"/>.</summary>
    public List<TextAsset?> scripts = [];

    private Dictionary<string, byte[]>? map;

    /// <summary>The script's bytes, once; null for an unknown key or one already taken.</summary>
    public byte[]? Pop(string name)
    {
        if (map == null)
        {
            map = [];
            for (int i = 0; i < keys.Count && i < scripts.Count; i++)
            {
                if (scripts[i] is { } script)
                {
                    map[keys[i]] = script.Bytes;
                }
            }

            keys = [];
            scripts = [];
        }

        return map.Remove(name, out byte[]? bytes) ? bytes : null;
    }
}
