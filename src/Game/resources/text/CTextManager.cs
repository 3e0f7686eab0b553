using Framework;

/// <summary>The framework's texts by key. A key without a text stands for itself, as all do without a map.</summary>
public sealed class CTextManager : CSingleton<CTextManager>, ITextTable
{
    public const string c_localTextPath = "Text/LocalText";

    public string? LanguageType { get; set; }

    /// <summary>Keyed by the key itself, so keys that share a hash never share a text.</summary>
    internal Dictionary<string, string>? m_textMap { get; set; }

    public void LoadTextDefault() => LanguageType = "en_us";

    /// <summary>Has no effect: the language is chosen once, at start-up.</summary>
    public void SetLanguageCallBackHandler(string vStr)
    {
    }

    public bool IsTextLoaded() => m_textMap != null;

    public override void Init() => ITextTable.Current = this;

    public override void UnInit() => ITextTable.Current = null;

    public string GetText(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return "";
        }

        return m_textMap?.GetValueOrDefault(key) is { Length: > 0 } text ? text : key;
    }

    /// <summary>The key's text with its "{0}" places filled; a malformed text comes back unfilled.</summary>
    public string GetText(string? key, params object?[] args) => StringHelper.FormatOrKeep(GetText(key), args);

    public string GetCombineText(params ReadOnlySpan<string?> keys)
    {
        string combined = "";
        foreach (string? key in keys)
        {
            combined += GetText(key);
        }

        return combined;
    }
}
