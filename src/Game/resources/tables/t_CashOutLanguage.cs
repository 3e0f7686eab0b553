/*
 * Holds the cash-out texts as one row per text id and one column per language. CashOutLanguageMgr
 * fetches a row by id and reads, by reflection, the property named exactly as the player's
 * language. When that column is empty it returns the English one instead.
 */
using ProtoBuf;

namespace pb;

/// <summary>One text of the cash-out screens, in every language.</summary>
[ProtoContract]
public sealed class t_CashOutLanguage : ITableRow
{
    /// <summary>
    /// The lookup key, not a text: CashOutLanguageMgr skips the column read when the language is
    /// named "id", which would otherwise return this number as the text.
    /// </summary>
    [ProtoMember(1)] public int id { get; set; }
    [ProtoMember(2)] public string Description { get; set; } = "";
    [ProtoMember(3)] public string Chinese { get; set; } = "";
    [ProtoMember(4)] public string English { get; set; } = "";
    [ProtoMember(5)] public string Thailand { get; set; } = "";
    [ProtoMember(6)] public string Hindi { get; set; } = "";
    [ProtoMember(7)] public string Indonasia { get; set; } = "";
    [ProtoMember(8)] public string Portuguese { get; set; } = "";
    [ProtoMember(9)] public string Russian { get; set; } = "";
    [ProtoMember(10)] public string Chinese_tw { get; set; } = "";
    [ProtoMember(11)] public string Malay { get; set; } = "";
    [ProtoMember(12)] public string Vietnamese { get; set; } = "";
    [ProtoMember(13)] public string Spanish { get; set; } = "";
    [ProtoMember(14)] public string German { get; set; } = "";
    [ProtoMember(15)] public string French { get; set; } = "";
    [ProtoMember(16)] public string Japanese { get; set; } = "";
    [ProtoMember(17)] public string Korean { get; set; } = "";
    [ProtoMember(18)] public string Arabic { get; set; } = "";
    [ProtoMember(19)] public string Comment { get; set; } = "";
}

/// <summary>The message that the file of <see cref="t_CashOutLanguage"/> rows holds.</summary>
[ProtoContract]
public sealed class t_CashOutLanguage_List
{
    /// <summary>
    /// Has no setter, so rows are added to this list; a file without rows leaves it empty, not
    /// null.
    /// </summary>
    [ProtoMember(1)] public List<t_CashOutLanguage> items { get; } = [];
}
