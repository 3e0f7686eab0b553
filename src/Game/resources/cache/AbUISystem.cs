namespace AB;

/// <summary>The UI side of the asset layer.</summary>
public sealed class AbUISystem
{
    private readonly List<CAsset> m_preloads = [];

    /// <summary>The context through which every form and UI effect template is loaded.</summary>
    public AbResBundle bundle { get; } = new("ui/");

    /// <summary>Starts loading what every form needs; it then stays loaded.</summary>
    public void PreLoad()
    {
        m_preloads.Clear();
        if (bundle.LoadAsync(AbTag.Global, enResType.eObject, "Atlas/Ui", finishFunc: null) is { } atlas)
        {
            m_preloads.Add(atlas);
        }
    }

    /// <summary>From 0 to 1; 0 before a preload.</summary>
    public float GetPreLoadProgress() => m_preloads.Average(task => (float?)task.Progress(bRecursively: true)) ?? 0f;

    public bool IsPreLoadDone() =>
        m_preloads.Count > 0 && m_preloads.TrueForAll(task => task.IsDone(bRecursively: true));
}
