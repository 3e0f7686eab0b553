using AB;

/// <summary>
/// The asset-bundle dump: the resource dump's layout, whose search lists nothing yet but the shaders once
/// <see cref="DumpShader"/> has chosen them. No form path names it; a template may.
/// </summary>
[DevelopmentOnly]
public sealed class UIDumpAB : UIDumpBase
{
    public List<CData> data = [];

    /// <summary>What the search button runs; nothing until a list is chosen.</summary>
    public Action? onSearchFunc;

    public override void Clear()
    {
        data.Clear();
        base.Clear();
    }

    public void OnSearchClick() => onSearchFunc?.Invoke();

    /// <exception cref="NotImplementedException">Always: no type of bundle asset is listed.</exception>
    public void OnSearchResCommon(enResType type) =>
        throw new NotImplementedException($"The asset-bundle dump lists no {type} yet.");

    /// <summary>Makes the next search list the shaders.</summary>
    public void DumpShader() => onSearchFunc = ListShaders;

    protected override string RowText(int index) => data[index].strTitle;

    protected override void Awake()
    {
        Prepare(OnSearchClick, OnSearchResCommon);
        base.Awake();
    }

    /// <summary>One listed entry: its title and its size text.</summary>
    public sealed record CData(string strTitle, string strResPath);
}
