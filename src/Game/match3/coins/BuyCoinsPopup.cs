namespace Quorvane;

/// <summary>The coin shop. A pack grants its coins at once; there is no store behind it.</summary>
public sealed class BuyCoinsPopup : Popup
{
    [Serialized] private GameConfiguration gameConfig = null!;
    [Serialized] private CoinsSystem coinsSystem = null!;
    [Serialized] private Transform purchasableItems = null!;
    [Serialized] private PurchasableItem purchasableItemPrefab = null!;

    public void BuyCoins(IapItem item) => coinsSystem.BuyCoins(item.NumCoins);

    public void OnCloseButtonPressed() => Close();

    protected override void Start()
    {
        base.Start();
        coinsSystem.Subscribe(OnCoinsUpdated);
        gameConfig.IapItems.ForEach(item => Instantiate(purchasableItemPrefab, purchasableItems).Fill(this, item));
    }

    protected override void OnDestroy() => coinsSystem.Unsubscribe(OnCoinsUpdated);

    /// <summary>No pack is ever marked as the current one, so no pack's coins burst here.</summary>
    private void OnCoinsUpdated(int numCoins) => SoundPlayer.PlaySoundFx("BuyCoinsButton");
}
