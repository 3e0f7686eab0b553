using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using pb;

/// <summary>
/// The three localization tables, each read on its first lookup and indexed by id. A table that is missing or
/// unreadable stays empty and is not read again.
/// </summary>
public sealed class XlsxData
{
    public const string CONF_DIR = "Localization/";

    private Dictionary<int, t_Language>? m_LanguageMap;
    private Dictionary<int, t_LumafoldLanguage>? m_SprockettaMap;
    private Dictionary<int, t_CashOutLanguage>? m_CashOutLanguageMap;

    /// <summary>
    /// Readies the tables' readers on a worker, so that the first text on screen does not wait for them: protobuf-net
    /// builds the reader of a row type on its first use. A row of each is written and read back.
    /// </summary>
    public static void PrepareInBackground() => Task.Run(() =>
    {
        Rehearse<t_LumafoldLanguage>();
        Rehearse<t_Language>();
        Rehearse<t_CashOutLanguage>();
    });

    private static void Rehearse<TRow>()
        where TRow : ITableRow, new()
    {
        using var stream = new MemoryStream();
        TableModel.Tables.Serialize(stream, new List<TRow> { new() });
        Deserialize<List<TRow>>(stream.ToArray());
    }

    /// <summary>Parses the resource at a path; null, with a log line, when it is missing or unreadable.</summary>
    public static T? Deserialize<T>(string strFileName)
        where T : class
    {
        var stopwatch = Stopwatch.StartNew();
        if (Resources.Load<TextAsset>(strFileName) is not { } asset)
        {
            EngineLog.Info("空资源路径txt：" + strFileName);
            return null;
        }

        T? result = Deserialize<T>(asset.Bytes);
        long elapsed = stopwatch.ElapsedMilliseconds;
        EngineLog.Info($"pb解析耗时:{elapsed}ms 读取耗时:{elapsed}ms");
        return result;
    }

    /// <summary>Parses protobuf bytes; null, with an error line, when they are malformed.</summary>
    public static T? Deserialize<T>(byte[] rawBytes)
        where T : class
    {
        try
        {
            using var stream = new MemoryStream(rawBytes, writable: false);
            return TableModel.Tables.Deserialize<T>(stream);
        }
        catch (Exception error)
        {
            EngineLog.Error("反序列化异常" + error.Message);
            return null;
        }
    }

    public t_Language? GetLanguageTableById(int vId)
    {
        InitLanguageMapMap();
        return m_LanguageMap.GetValueOrDefault(vId);
    }

    public t_LumafoldLanguage? GetGameLocalizationTableById(int vId)
    {
        InitSprockettaMapMap();
        return m_SprockettaMap.GetValueOrDefault(vId);
    }

    public t_CashOutLanguage? GetCashOutLocalzationById(int vId)
    {
        InitCashOutLanguageMap();
        return m_CashOutLanguageMap.GetValueOrDefault(vId);
    }

    [MemberNotNull(nameof(m_LanguageMap))]
    public void InitLanguageMapMap() => BuildIndex(ref m_LanguageMap);

    [MemberNotNull(nameof(m_SprockettaMap))]
    public void InitSprockettaMapMap() => BuildIndex(ref m_SprockettaMap);

    [MemberNotNull(nameof(m_CashOutLanguageMap))]
    public void InitCashOutLanguageMap() => BuildIndex(ref m_CashOutLanguageMap);

    // A table's file is named like its row type.
    private static void BuildIndex<TRow>([NotNull] ref Dictionary<int, TRow>? index)
        where TRow : ITableRow
    {
        if (index != null)
        {
            return;
        }

        index = [];
        string path = CONF_DIR + typeof(TRow).Name;
        foreach (TRow row in Deserialize<List<TRow>>(path) ?? [])
        {
            // A repeated id means the table was built wrong; the rows from there on are not trusted.
            if (!index.TryAdd(row.id, row))
            {
                EngineLog.Error($"{path} repeats the id {row.id}; it and the rows after it are not indexed.");
                return;
            }
        }
    }
}
