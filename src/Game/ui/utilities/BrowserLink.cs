/// <summary>Opens a web address for the player, and tells them when no browser took it.</summary>
public static class BrowserLink
{
    public const int c_noBrowserTextId = 25;

    /// <summary>The caller has checked that the game may open the address.</summary>
    public static void Open(Uri address) => Application.OpenURL(address, TellNoBrowser);

    private static void TellNoBrowser() =>
        ToastManager.Instance?.ShowToast(ResManager.GetGameLocalizationStringById(c_noBrowserTextId), 1f);
}
