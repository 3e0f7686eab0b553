/// <summary>Event names of an earlier battle game.</summary>
public static class EventDefine
{
    /// <summary>
    /// Each value repeats its constant's name, spelling included, and strings match character by
    /// character, so a literal typed as MainPanelRequire1v1RoomMatch would name a different event.
    /// Use the constant on both the sending and the listening side.
    /// </summary>
    public const string MainPanleRequire1v1RoomMatch = "MainPanleRequire1v1RoomMatch";
    public const string MainPanleReply1v1RoomMatch = "MainPanleReply1v1RoomMatch";
    public const string BattlePanelBackEvent = "BattlePanelBackEvent";
    public const string CreateUserErrorEvent = "CreateUserErrorEvent";
    public const string BattleSettlementEvent = "BattleSettlementEvent";
    public const string ClearUIFSMStack_BackToMainUIPanel = "ClearUIFSMStack_BackToMainUIPanel";
    public const string UpdateGameMoneyInfo = "UpdateGameMoneyInfo";
    public const string UpdateBagItemInfo = "UpdateBagItemInfo";
}
