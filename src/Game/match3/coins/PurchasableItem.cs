using Engine.UI;

namespace Quorvane;

/// <summary>One pack of the coin shop.</summary>
public sealed class PurchasableItem : Component
{
    [Serialized] private Text numCoinsText = null!;
    [Serialized] private Text priceText = null!;
    [Serialized] private Button purchaseButton = null!;

    public void Fill(BuyCoinsPopup shop, IapItem item)
    {
        numCoinsText.Value = $"{item.NumCoins:n0}";
        priceText.Value = "$5,99";
        purchaseButton.Clicked.Add(() => shop.Buy(item));
    }
}
