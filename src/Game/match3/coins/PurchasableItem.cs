/*
 * Fills one row of the coin shop from a pack and hands its purchase tap back to BuyCoinsPopup,
 * which adds the pack's coins to the balance.
 */
using Engine.UI;

namespace Quorvane;

/// <summary>One pack of the coin shop, with its tags. Every pack shows the same price.</summary>
public sealed class PurchasableItem : Component
{
    private const string Price = "$5,99";

    [Serialized] private GameObject mostPopular = null!;
    [Serialized] private GameObject bestValue = null!;
    [Serialized] private GameObject discount = null!;
    [Serialized] private Text discountText = null!;
    [Serialized] private Text numCoinsText = null!;
    [Serialized] private Text priceText = null!;
    [Serialized] private Image coinsImage = null!;
    [Serialized] private List<Sprite> coinIcons = [];
    [Serialized] private Button purchaseButton = null!;

    private IapItem cachedItem = null!;

    public void Fill(BuyCoinsPopup shop, IapItem item)
    {
        cachedItem = item;
        numCoinsText.Value = BuyCoinsWidget.CoinsText(item.NumCoins);
        // A discount below 1 hides the tag and leaves its text untouched.
        discount.SetActive(item.Discount >= 1);
        if (item.Discount >= 1)
        {
            discountText.Value = $"{item.Discount}%";
        }

        mostPopular.SetActive(item.MostPopular);
        bestValue.SetActive(item.BestValue);
        // An icon number past the end of the list keeps the image already set: with three icons, 3
        // is skipped.
        if ((int)item.CoinIcon < coinIcons.Count)
        {
            coinsImage.Sprite = coinIcons[(int)item.CoinIcon];
        }

        priceText.Value = Price;
        // Call Fill once per row, because each call adds another handler and a single tap would
        // then buy more than once.
        purchaseButton.Clicked.Add(() => shop.BuyCoins(cachedItem));
    }

}
