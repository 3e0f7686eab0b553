/*
 * Holds the game's own texts, one row per text id and one column per language.
 * ResManager.GetGameLocalizationStringById replaces a language that Languages does not list by
 * English, fetches the row by id and reads the property of that name. An empty column yields "",
 * with no second try in English.
 */
using ProtoBuf;

namespace pb;

/// <summary>One text of the game, in every language. Field 8 is unused: Portuguese is field 20.</summary>
[ProtoContract]
public sealed class t_LumafoldLanguage : ITableRow
{
    [ProtoMember(1)] public int id { get; set; }
    [ProtoMember(2)] public string Description { get; set; } = "";
    [ProtoMember(3)] public string Chinese { get; set; } = "";
    [ProtoMember(4)] public string English { get; set; } = "";
    [ProtoMember(5)] public string Thailand { get; set; } = "";
    [ProtoMember(6)] public string Hindi { get; set; } = "";
    [ProtoMember(7)] public string Indonasia { get; set; } = "";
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
    /// <summary>
    /// The cash-out table stores Portuguese as field 8; copying that number here would leave this
    /// column at "", since the reader skips stored fields that have no member.
    /// </summary>
    [ProtoMember(20)] public string Portuguese { get; set; } = "";
}

/// <summary>The message that the file of <see cref="t_LumafoldLanguage"/> rows holds.</summary>
[ProtoContract]
public sealed class t_LumafoldLanguage_List
{
    [ProtoMember(1)] public List<t_LumafoldLanguage> items { get; } = [];
}
