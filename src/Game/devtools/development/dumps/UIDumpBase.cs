using System.Globalization;
using System.Text.RegularExpressions;
using AB;
using Engine.UI;
using Vindu;

/// <summary>
/// What the two dump forms share: the type dropdown's handler table, the rows of the last search in a table view,
/// the shader list as buttons, the picture viewer and the sprites it made.
/// </summary>
[DevelopmentOnly]
public abstract class UIDumpBase : CUIComponent
{
    public const string SummaryFormat = "总数:{0}${1}";

    public const string ShaderCaptionFormat = "[<color=green>{0}</color>]{1}\nisSupported:{2} renderQueue:{3}";

    public Dropdown? searchType;
    public Button? btnClose;
    public Button? btnSearch;
    public InputField? inFilterRegex;
    public Image? imgSeer;
    public CUITableView? uiSearchResultTableView;
    public GameObject? prefabButton;

    /// <summary>Sprites the viewer made, by their native handle; they belong to the form.</summary>
    public Dictionary<int, Sprite> m_sptDict = [];

    /// <summary>The search of each resource type, by its number; entry 0 is empty.</summary>
    public Action<enResType>?[] onSearchResFuncList = [];

    public Queue<GameObject> mObjPool = new();
    public List<GameObject> mObjList = [];

    /// <summary>The names of resource types 1 to 12; dropdown index i stands for type i + 1.</summary>
    public static IReadOnlyList<string> TypeNames { get; } =
        [.. Enumerable.Range(1, 12).Select(type => ((enResType)type).ToString())];

    /// <summary>The filter's text; an empty one matches every name.</summary>
    public string FilterText => inFilterRegex?.Value ?? "";

    public string SummaryText => (inFilterRegex?.Placeholder as Text)?.Value ?? "";

    /// <summary>The engine kind a search of the type looks through.</summary>
    public static Type KindOf(enResType type) => type switch
    {
        enResType.ePrefab => typeof(GameObject),
        enResType.eAudio => typeof(Engine.Audio.AudioClip),
        enResType.eText => typeof(TextAsset),
        enResType.eTexture2D => typeof(Texture),
        enResType.eSprite => typeof(Sprite),
        enResType.eFont => typeof(Font),
        enResType.eScriptableObject => typeof(DataAsset),
        enResType.eShader => typeof(Shader),
        _ => typeof(EngineObject),
    };

    public static string Summary(int count, long totalBytes) =>
        string.Format(CultureInfo.InvariantCulture, SummaryFormat, count, GameUtility.FormatBytes(totalBytes));

    /// <summary>Hides the shown buttons, keeping them for the next list, and empties the rows.</summary>
    public virtual void Clear()
    {
        uiSearchResultTableView?.SetItemCount(0);
        foreach (GameObject button in mObjList)
        {
            button.SetActive(false);
            mObjPool.Enqueue(button);
        }

        mObjList.Clear();
    }

    /// <summary>Shows a button captioned with the text, last among its siblings, running the action when given.</summary>
    public GameObject CreateButton(string caption, Action? onClick = null)
    {
        GameObject button = mObjPool.Count > 0 ? mObjPool.Dequeue() : CUIComponent.DuplicateGO(prefabButton!);
        button.Transform.SetAsLastSibling();
        button.SetActive(true);
        button.GetComponentInChildren<Text>(includeInactive: true)?.Value = caption;
        if (onClick != null && button.GetComponent<Button>() is { } clickable)
        {
            clickable.Clicked.RemoveListeners();
            clickable.Clicked.Add(onClick);
        }

        mObjList.Add(button);
        return button;
    }

    /// <summary>Shows the sprite in the viewer at its own size.</summary>
    public void ShowTexture2DSeer(Sprite sprite)
    {
        if (imgSeer == null)
        {
            return;
        }

        m_sptDict.TryAdd(sprite.InstanceId, sprite);
        imgSeer.Sprite = sprite;
        imgSeer.SetNativeSize();
        imgSeer.GameObject.SetActive(true);
    }

    public void HidTexture2DSeer()
    {
        if (imgSeer != null)
        {
            imgSeer.Sprite = null;
            imgSeer.GameObject.SetActive(false);
        }
    }

    /// <summary>Lists every loaded shader as a button, largest first, shaders of equal size all kept.</summary>
    /// <exception cref="RegexParseException">The filter is no regular expression.</exception>
    public void ListShaders()
    {
        Clear();
        Regex? filter = CompileFilter();
        var sorted = new SortedList<int, Shader>(new SizeCmp());
        int total = 0;
        foreach (Shader shader in Resources.FindObjectsOfTypeAll(typeof(Shader)).Cast<Shader>())
        {
            int size = (int)Profiler.GetRuntimeMemorySizeLong(shader);
            if (filter == null || filter.IsMatch(shader.Name))
            {
                sorted.Add(size, shader);
                total += size;
            }
        }

        int count = 0;
        foreach ((int size, Shader shader) in sorted)
        {
            count++;
            CreateButton(string.Format(
                CultureInfo.InvariantCulture, ShaderCaptionFormat,
                shader.Name, GameUtility.FormatBytes(size), shader.IsSupported ? "True" : "False", shader.RenderQueue));
        }

        SetSummary(count, total);
    }

    /// <summary>Null for an empty filter.</summary>
    /// <exception cref="RegexParseException">The filter is no regular expression.</exception>
    protected Regex? CompileFilter() => string.IsNullOrEmpty(FilterText) ? null : new Regex(FilterText);

    protected void SetSummary(int count, long totalBytes)
    {
        if (inFilterRegex?.Placeholder is Text placeholder)
        {
            placeholder.Value = Summary(count, totalBytes);
        }
    }

    /// <summary>Binds close, search and the viewer, hides the template, and fills the handler table.</summary>
    protected void Prepare(Action onSearch, Action<enResType> commonSearch)
    {
        btnClose?.Clicked.Add(() => (myForm ?? CUIUtility.GetFormScript(Transform))?.Close());
        btnSearch?.Clicked.Add(onSearch);
        imgSeer?.GetComponent<Button>()?.Clicked.Add(HidTexture2DSeer);
        imgSeer?.GameObject.SetActive(false);
        prefabButton?.SetActive(false);
        onSearchResFuncList = new Action<enResType>?[(int)enResType.eMax];
        for (int type = 1; type < onSearchResFuncList.Length; type++)
        {
            onSearchResFuncList[type] = commonSearch;
        }

        uiSearchResultTableView?.onInitItem += OnInitItem;
    }

    protected abstract string RowText(int index);

    /// <summary>A row: a copy of the template whose "Text" child shows the row's number from 0 and its texts.</summary>
    protected void OnInitItem(ref CTableCell? cell, int index, int cellNum)
    {
        if (cell == null)
        {
            if (prefabButton == null || uiSearchResultTableView == null)
            {
                return;
            }

            GameObject copy = Instantiate(prefabButton, uiSearchResultTableView.Transform);
            copy.SetActive(true);
            cell = new CTableCell(index, (RectTransform)copy.Transform);
            CTableCell row = cell;
            EventTriggerListener.Get(copy).onClick = _ => OnSelect(row, index);
        }

        if (cell.trans.Find("Text")?.GetComponent<Text>() is { } text)
        {
            text.Value = RowText(index);
        }
    }

    /// <summary>A click on a row does nothing.</summary>
    protected virtual void OnSelect(CTableCell cell, int index) { }

    protected override void OnDestroy()
    {
        foreach (Sprite sprite in m_sptDict.Values)
        {
            Destroy(sprite);
        }

        m_sptDict.Clear();
        base.OnDestroy();
    }

    /// <summary>Largest first; equal sizes never compare equal, so a sorted list keeps every one of them.</summary>
    public sealed class SizeCmp : IComparer<int>
    {
        public int Compare(int x, int y) => x != y ? y - x : 1;
    }
}
