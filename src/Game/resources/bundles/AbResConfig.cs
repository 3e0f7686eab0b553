using System.Diagnostics;
using System.Globalization;

namespace AB;

/// <summary>
/// The manifest of one loading context's bundles. It comes as a data asset inside a downloaded bundle, and is refused
/// whole when a name would leave the context's folder or the dependencies go round in a cycle.
/// </summary>
public sealed class AbResConfig : DataAsset
{
    public string lastModify = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public string fileHashName = "";

    public List<AbResItem> abConfItems = [];

    [NonSerialized]
    public AbResBundle? bundleContext;

    private Dictionary<string, AbResItem>? _assetsMap;
    private Dictionary<string, AbResItem>? _abFileMap;

    /// <summary>Every asset path to its bundle.</summary>
    public Dictionary<string, AbResItem> assetsMap => _assetsMap ??= BuildAssetsMap();

    /// <summary>Every bundle file name to its bundle.</summary>
    public Dictionary<string, AbResItem> abFileMap => _abFileMap ??= BuildAbFileMap();

    /// <exception cref="InvalidDataException">A name leaves the folder, or the dependencies form a cycle.</exception>
    public void Init()
    {
        Check();
        _ = assetsMap;
    }

    public AbResItem? GetConfigItemByAssetName(string assetName)
    {
        if (assetsMap.TryGetValue(assetName, out AbResItem? item))
        {
            return item;
        }

        EngineLog.Error("asset资源未打进包:" + assetName);
        return null;
    }

    public AbResItem? GetConfigItemByAbName(string abName)
    {
        if (abFileMap.TryGetValue(abName, out AbResItem? item))
        {
            return item;
        }

        EngineLog.Error("ab资源包不存在:" + abName);
        return null;
    }

    protected override void Validate() => Check();

    private void Check()
    {
        foreach (AbResItem item in abConfItems)
        {
            foreach (string name in (string[])[item.filename, item.fileHashName, .. item.dependencyList])
            {
                if (!AbUtility.IsInsideFolder(name))
                {
                    throw new InvalidDataException($"the bundle name '{name}' of '{item.filename}' leaves its folder");
                }
            }
        }

        var byName = abConfItems.GroupBy(item => item.filename)
            .ToDictionary(group => group.Key, group => group.First());
        var finished = new HashSet<string>();
        foreach (AbResItem item in abConfItems)
        {
            FindCycle(item.filename, byName, finished, []);
        }
    }

    private static void FindCycle(
        string name, Dictionary<string, AbResItem> byName, HashSet<string> finished, List<string> trail)
    {
        if (finished.Contains(name) || !byName.TryGetValue(name, out AbResItem? item))
        {
            return;
        }

        if (trail.Contains(name))
        {
            string cycle = string.Join(" -> ", trail.SkipWhile(step => step != name).Append(name));
            throw new InvalidDataException($"the bundles depend on each other in a cycle: {cycle}");
        }

        trail.Add(name);
        foreach (string dependency in item.dependencyList)
        {
            FindCycle(dependency, byName, finished, trail);
        }

        trail.RemoveAt(trail.Count - 1);
        finished.Add(name);
    }

    private Dictionary<string, AbResItem> BuildAssetsMap()
    {
        var map = new Dictionary<string, AbResItem>();
        foreach (AbResItem item in abConfItems)
        {
            item.config = this;
            foreach (string assetName in item.assetNames)
            {
                map[assetName] = item;
            }
        }

        return map;
    }

    private Dictionary<string, AbResItem> BuildAbFileMap()
    {
        long start = Stopwatch.GetTimestamp();
        var map = new Dictionary<string, AbResItem>();
        foreach (AbResItem item in abConfItems)
        {
            item.config = this;
            map[item.filename] = item;
        }

        EngineLog.Info($"创建abFileMap({map.Count})耗时{Stopwatch.GetElapsedTime(start).TotalMilliseconds:0}ms");
        return map;
    }
}
