/// <summary>
/// Tells the player, once each, that their saved progress could not be read at start-up and that it cannot be saved.
/// The log alone would leave them playing on to lose what they earn.
/// </summary>
public sealed class StorageNotice : PersistentComponent<StorageNotice>
{
    public const int c_unreadTextId = 20;
    public const int c_unsavedTextId = 21;

    private const float c_seconds = 4f;

    private bool toldUnread;
    private bool toldUnsaved;

    protected override void Update()
    {
        toldUnread = toldUnread || (Preferences.WereDamaged && TryTell(c_unreadTextId));
        toldUnsaved = toldUnsaved || (Preferences.CannotBeSaved && TryTell(c_unsavedTextId));
    }

    // The player's language is known once the framework has gathered the device's data.
    private static bool TryTell(int textId)
    {
        if (ToastManager.Instance == null || string.IsNullOrEmpty(PlayerDataManger.Instance.language))
        {
            return false;
        }

        ToastManager.Instance.ShowToast(ResManager.GetGameLocalizationStringById(textId), c_seconds);
        return true;
    }
}
