namespace Quorvane;

/// <summary>The coin shop. A pack grants its coins at once; there is no store behind it.</summary>
public sealed class BuyCoinsPopup : Popup
{
    [Serialized] private GameConfiguration gameConfig = null!;
    [Serialized] private CoinsSystem coinsSystem = null!;
    [Serialized] private Transform purchasableItems = null!;
    [Serialized] private PurchasableItem purchasableItemPrefab = null!;

    public void Buy(IapItem item)
    {
        coinsSystem.BuyCoins(item.NumCoins);
        SoundPlayer.PlaySoundFx("BuyCoinsButton");
    }

    protected override void Start()
    {
        base.Start();
        gameConfig.IapItems.ForEach(item => Instantiate(purchasableItemPrefab, purchasableItems).Fill(this, item));
    }
}
