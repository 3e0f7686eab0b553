/// <summary>Texts of the cash-out screens in the player's language.</summary>
public static class CashOutLanguageMgr
{
    /// <summary>The text of an id, in English where it has not been translated; "" for an unknown id.</summary>
    public static string GetCashOutLocalizationStringById(int id)
    {
        PlayerDataManger player = PlayerDataManger.Instance;
        if (player.XlsxData.GetCashOutLocalzationById(id) is not { } row)
        {
            return "";
        }

        string text = player.language == nameof(row.id) ? "" : ResManager.Print_VariablesOf(row, player.language);
        return text.Length == 0 ? row.English : Languages.ForDisplay(text, player.language);
    }
}
