using AB;

namespace pb;

/// <summary>
/// Reads the localization tables from plain files named like them. A table that cannot be read is empty and is
/// tried again at the next read.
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

    /// <summary>Parses the file at a path; null when it is missing or unreadable.</summary>
    public static T? Deserialize<T>(string strFileName)
        where T : class
    {
        // With asset bundles on, the tables belong in the data bundle, and no bundle is ever loaded.
        if (ABSystem.Instance is { isUseAssetBundle: true })
        {
            return null;
        }

        try
        {
            using FileStream file = File.OpenRead(strFileName);
            return TableModel.Tables.Deserialize<T>(file);
        }
        catch (Exception)
        {
            return null;
        }
    }
}
