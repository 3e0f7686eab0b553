using AB;

/// <summary>
/// The resource dump: the engine objects loaded in memory of one resource type, with their sizes, filtered by a
/// regular expression on their names, and the count and total in the filter's placeholder.
/// </summary>
[DevelopmentOnly]
public sealed class UIDumpRes : UIDumpBase
{
    public List<CData> data = [];

    public ScreenOrientation m_currentOrientation;

    public override void Clear()
    {
        data.Clear();
        base.Clear();
    }

    /// <summary>Runs the search of the chosen type, dropdown index + 1.</summary>
    public void OnSearchClick()
    {
        int type = (searchType?.Value ?? 0) + 1;
        onSearchResFuncList[type]?.Invoke((enResType)type);
    }

    /// <exception cref="System.Text.RegularExpressions.RegexParseException">
    /// The filter is no regular expression; the previous rows are gone by then.
    /// </exception>
    public void OnSearchResCommon(enResType type)
    {
        Clear();
        System.Text.RegularExpressions.Regex? filter = CompileFilter();
        long total = 0;
        foreach (EngineObject found in Resources.FindObjectsOfTypeAll(KindOf(type)))
        {
            long size = Profiler.GetRuntimeMemorySizeLong(found);
            if (filter == null || filter.IsMatch(found.Name))
            {
                data.Add(new CData(found.Name, GameUtility.FormatBytes(size) + "," + found.HideFlags, found));
                total += size;
            }
        }

        uiSearchResultTableView?.SetItemCount(data.Count);
        SetSummary(data.Count, total);
    }

    public void DumpShader() => ListShaders();

    public void DumpAb() { }

    public void DumpAsset() { }

    public void DumpAtlasAB() { }

    public void DumpAtlasAsset() { }

    public void DumpTexture2D() { }

    protected override string RowText(int index) => $"{index}.{data[index].strTitle} {data[index].strResPath}";

    protected override void Awake()
    {
        m_currentOrientation = Screen.Orientation;
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Prepare(OnSearchClick, OnSearchResCommon);
        searchType?.Options = [.. TypeNames];
        base.Awake();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Screen.Orientation = m_currentOrientation;
    }

    /// <summary>One listed object.</summary>
    public sealed record CData(string strTitle, string strResPath, EngineObject obj);
}
