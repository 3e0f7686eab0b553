using AB;

namespace pb;

/// <summary>
/// Reads the localization tables from the data bundle, or from plain files named like them when bundles are off. A
/// table that cannot be read is empty and is tried again at the next read.
/// </summary>
public sealed class TableMgr
{
    private List<t_CashOutLanguage>? _CashOutLanguage;
    private List<t_LumafoldLanguage>? _LumafoldLanguage;
    private List<t_Language>? _Language;

    public List<t_CashOutLanguage> CashOutLanguage =>
        (_CashOutLanguage ??= Deserialize<t_CashOutLanguage_List>(nameof(t_CashOutLanguage))?.items) ?? [];

    public List<t_LumafoldLanguage> LumafoldLanguage =>
        (_LumafoldLanguage ??= Deserialize<t_LumafoldLanguage_List>(nameof(t_LumafoldLanguage))?.items) ?? [];

    public List<t_Language> Language => (_Language ??= Deserialize<t_Language_List>(nameof(t_Language))?.items) ?? [];

    /// <summary>
    /// Parses the table of that name: with asset bundles on, the data asset in the data bundle; otherwise the file at
    /// that path. Null when it is missing or unreadable.
    /// </summary>
    public static T? Deserialize<T>(string strFileName)
        where T : class
    {
        try
        {
            byte[]? bytes = ABSystem.Instance is { isUseAssetBundle: true }
                ? (ABSystem.ui.confiDataBundle?.assetbundle?.LoadAsset(strFileName, typeof(TextAsset)) as TextAsset)
                    ?.Bytes
                : File.ReadAllBytes(strFileName);
            if (bytes == null)
            {
                return null;
            }

            using var stream = new MemoryStream(bytes, writable: false);
            return TableModel.Tables.Deserialize<T>(stream);
        }
        catch (Exception)
        {
            return null;
        }
    }
}
