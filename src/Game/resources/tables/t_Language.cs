/*
 * Holds the key table, where a row is a whole language and a text property is a key, the reverse
 * of the tables with one row per text. ResManager.GetTextById turns the player's language into a
 * row id with Languages.IdOf, fetches that row and reads, by reflection, the property whose name
 * equals the key. Property names are therefore part of the lookup, while the ProtoMember numbers
 * tie the properties to the stored data. The row last read stays reachable through
 * ResManager.mylanguage.
 */
using ProtoBuf;

namespace pb;

/// <summary>The keyed texts of one language; its id is the language id.</summary>
[ProtoContract]
public sealed class t_Language : ITableRow
{
    /// <summary>
    /// The one-based position in Languages.Names: Chinese is 1, English 2 and Arabic 16. Reordering
    /// that list without renumbering the rows would serve another language's texts. An unknown
    /// language name is replaced by English before the lookup, so it reads row 2.
    /// </summary>
    [ProtoMember(1)] public int id { get; set; }
    /// <summary>
    /// GetTextById picks the row by id, not by this name; as a property it can still be read like a
    /// key, with GetTextById("language").
    /// </summary>
    [ProtoMember(2)] public string language { get; set; } = "";
    /// <summary>
    /// The "" initializer stays when the stored row lacks the field, so a key without a translation
    /// reads as ""; GetTextById does not fall back to English as the cash-out lookup does.
    /// </summary>
    [ProtoMember(3)] public string phone_spin_phone_2 { get; set; } = "";
    [ProtoMember(4)] public string phone_spin_air_4 { get; set; } = "";
    [ProtoMember(5)] public string phone_spin_phone_1 { get; set; } = "";
    [ProtoMember(6)] public string phone_spin_air_2 { get; set; } = "";
    /// <summary>
    /// The field numbers do not follow the numbers in the names: phone_spin_phone_10 is field 7 and
    /// phone_spin_phone_1 is field 5. Swapping the two would load without an error, since both are
    /// strings, and show each text under the other's key.
    /// </summary>
    [ProtoMember(7)] public string phone_spin_phone_10 { get; set; } = "";
    [ProtoMember(8)] public string phone_spin_air_1 { get; set; } = "";
    [ProtoMember(9)] public string phone_spin_wholephone_1 { get; set; } = "";
    [ProtoMember(10)] public string phone_spin_nobody { get; set; } = "";
    [ProtoMember(11)] public string phone_spin_left { get; set; } = "";
    [ProtoMember(12)] public string phone_checkin_pop { get; set; } = "";
    [ProtoMember(13)] public string phone_checkin_pop_airpod { get; set; } = "";
    [ProtoMember(14)] public string phone_checkin_pop_iphone { get; set; } = "";
    [ProtoMember(15)] public string phone_checkin_pop_tips { get; set; } = "";
    [ProtoMember(16)] public string phone_mygift { get; set; } = "";
    [ProtoMember(17)] public string phone_mygift_iphone { get; set; } = "";
    [ProtoMember(18)] public string phone_mygift_air { get; set; } = "";
    [ProtoMember(19)] public string phone_mygift_redeemed { get; set; } = "";
    [ProtoMember(20)] public string phone_mygift_redeem { get; set; } = "";
    [ProtoMember(21)] public string phone_getchance { get; set; } = "";
    [ProtoMember(22)] public string phone_getpieces { get; set; } = "";
    [ProtoMember(23)] public string phone_checkin { get; set; } = "";
    [ProtoMember(24)] public string phone_rule { get; set; } = "";
    [ProtoMember(25)] public string phone_page_title { get; set; } = "";
    [ProtoMember(26)] public string phone_page_title_gift { get; set; } = "";
    [ProtoMember(27)] public string phone_task_chance_content { get; set; } = "";
    [ProtoMember(28)] public string phone_task_chance_tips { get; set; } = "";
    [ProtoMember(29)] public string phone_task_comlevel_tips { get; set; } = "";
    [ProtoMember(30)] public string phone_task_get { get; set; } = "";
    [ProtoMember(31)] public string phone_task_get_done { get; set; } = "";
    [ProtoMember(32)] public string phone_task_chance_video { get; set; } = "";
    [ProtoMember(33)] public string phone_task_chance_watch { get; set; } = "";
    [ProtoMember(34)] public string phone_spin_video { get; set; } = "";
    [ProtoMember(35)] public string phone_spin_pop_iphone { get; set; } = "";
    /// <summary>
    /// The capital A counts: GetProperty matches case, so the key "phone_spin_pop_air" finds no
    /// property and yields "" without an error.
    /// </summary>
    [ProtoMember(36)] public string phone_spin_pop_Air { get; set; } = "";
    [ProtoMember(37)] public string phone_spin_pop_get { get; set; } = "";
    [ProtoMember(38)] public string phone_spin_pop_nobody_title { get; set; } = "";
    [ProtoMember(39)] public string phone_spin_pop_nobody_tips { get; set; } = "";
    [ProtoMember(40)] public string phone_spin_pop_nobody_button { get; set; } = "";
    [ProtoMember(41)] public string phone_get_chance_toast { get; set; } = "";
    [ProtoMember(42)] public string phone_spinoutof_chance_toast { get; set; } = "";
    [ProtoMember(43)] public string phone_mygift_redeem_pop_title { get; set; } = "";
    [ProtoMember(44)] public string phone_mygift_redeem_pop_1 { get; set; } = "";
    [ProtoMember(45)] public string phone_mygift_redeem_pop_2 { get; set; } = "";
    [ProtoMember(46)] public string phone_mygift_redeem_pop_3 { get; set; } = "";
    [ProtoMember(47)] public string phone_rule_content { get; set; } = "";
    [ProtoMember(48)] public string home_start { get; set; } = "";
    [ProtoMember(49)] public string home_term { get; set; } = "";
    [ProtoMember(50)] public string home_settings { get; set; } = "";
    [ProtoMember(51)] public string settings_title { get; set; } = "";
    [ProtoMember(52)] public string game_passpage_tips { get; set; } = "";
    [ProtoMember(53)] public string game_passpage_button { get; set; } = "";
    [ProtoMember(54)] public string nature_game_levels { get; set; } = "";
    [ProtoMember(55)] public string nature_game_levels_complete { get; set; } = "";
    [ProtoMember(56)] public string game_failpage_title { get; set; } = "";
    [ProtoMember(57)] public string game_failpage_adbutton { get; set; } = "";
    [ProtoMember(58)] public string game_failpage_nothanks { get; set; } = "";
    [ProtoMember(59)] public string game_overpage_score { get; set; } = "";
    [ProtoMember(60)] public string game_overpage_record { get; set; } = "";
    [ProtoMember(61)] public string game_overpage_restart { get; set; } = "";
    [ProtoMember(62)] public string game_overpage_scorenumber { get; set; } = "";
    [ProtoMember(63)] public string coins_page_title { get; set; } = "";
    [ProtoMember(64)] public string coins_card_left { get; set; } = "";
    [ProtoMember(65)] public string coins_card_name_amazon { get; set; } = "";
    [ProtoMember(66)] public string coins_card_name_google { get; set; } = "";
    [ProtoMember(67)] public string coins_card_redeem_coinshort { get; set; } = "";
    [ProtoMember(68)] public string coins_card_redeem_ok { get; set; } = "";
    [ProtoMember(69)] public string cash_page_redeem_tips { get; set; } = "";
    [ProtoMember(70)] public string cash_page_redeem_button { get; set; } = "";
    [ProtoMember(71)] public string cash_page_redeem_email_tips { get; set; } = "";
    [ProtoMember(72)] public string service_busy_toast { get; set; } = "";
    [ProtoMember(73)] public string cash_page_redeem_emailsuc_tips { get; set; } = "";
    [ProtoMember(74)] public string cash_page_redeem_button_cashshort { get; set; } = "";
    [ProtoMember(75)] public string cash_page_title { get; set; } = "";
    [ProtoMember(76)] public string phone_spin_run_button { get; set; } = "";
    [ProtoMember(77)] public string phone_guide_step1 { get; set; } = "";
    /// <summary>
    /// The highest field number of the row; a new key needs 79 or above, because reusing a number
    /// with stored data would read that text into the new property.
    /// </summary>
    [ProtoMember(78)] public string phone_guide_step2 { get; set; } = "";
}

/// <summary>The message that the file of <see cref="t_Language"/> rows holds.</summary>
[ProtoContract]
public sealed class t_Language_List
{
    /// <summary>
    /// The deserializer adds rows to this list in place, which is why it needs no setter but has to
    /// be created here. Field 1 of this outer message is separate from field 1 inside a row, which
    /// is the id.
    /// </summary>
    [ProtoMember(1)] public List<t_Language> items { get; } = [];
}
