/*
 * Drives the purchase manager through its product list, purchase results, shop lookups, purchase
 * delay and counters, and then through the desktop store. Most tests call the manager's entry
 * points directly with the text a store would send; the last one goes through HostBridge and needs
 * a frame step before the answers arrive. Results come back through mPayCallBack, which the tests
 * point at _results. Each case boots its own game.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class PurchaseManagerTests : IDisposable
{
    /// <summary>
    /// Two products for the desktop store, parted by a comma; ReturnProductList takes its products
    /// parted by #. The pieces of a product are its id, currency, shown price and unit price.
    /// </summary>
    private readonly GameHarness _game = new(new HarnessOptions
    {
        Settings = { ["Host.Store.Products"] = "keys_10^USD^$0.99^0.99,gems_5^EUR^4.99 €^4.99" },
    });

    private readonly List<(bool Success, HasBuyProductItem Item)> _results = [];

    public PurchaseManagerTests() => _game.BootWithoutLoadingForm();

    private static PurchaseManager Manager => PurchaseManager.Instance;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// In the first case b has three pieces instead of four and is dropped. In the third the second
    /// a ends the reading, so c is lost although it is whole.
    /// </summary>
    [Theory]
    [InlineData("a^USD^$1^1#b^USD^$2", "a")]
    [InlineData("a^USD^$1^1#b^EUR^2 €^2#c^X^3^3", "a b c")]
    [InlineData("a^USD^$1^1#b^EUR^2^2#a^USD^$9^9#c^X^3^3", "a b")]
    [InlineData("", "")]
    public void AProductListKeepsTheWholePiecesUpToARepeatedId(string products, string kept)
    {
        // An earlier list is put in first, so each case also shows that the new one replaces it,
        // even when the new one is empty.
        Manager.ReturnProductList("old^USD^1^1");
        Manager.ReturnProductList(products);

        Assert.Equal(kept, string.Join(' ', Manager.PlatformProductList.Select(item => item.productID)));
        Assert.Equal(kept.Length > 0, Manager.HasProductList);
        Assert.Equal(Manager.PlatformProductList.Count, Manager.PlatformProductDic.Count);
        // Holds for the second and third cases. In the third it proves that the first a wins, with
        // $1 and not $9.
        if (kept.Contains('b'))
        {
            Assert.Equal(("USD", "$1", "1"), (Manager.GetProductInfo("a")!.currency, Manager.GetPricesByCountry("a"),
                Manager.GetProductInfo("a")!.unitPrice));
        }

        // Takes the errors logged by the parse off the harness; their wording is not checked here.
        _game.TakeErrors();
    }

    [Fact]
    public void APurchaseReachesTheOneWaitingCallbackWithTheProductsPriceAndShopId()
    {
        UserDataManager.Instance.shopList = ShopList();
        Manager.ReturnProductList("keys_10^USD^$0.99^0.99");
        Manager.mOrderId = "order 4";
        Manager.mPayCallBack = (success, item) => _results.Add((success, item));

        // Two pieces are too few, so this call must leave the callback waiting. The next one
        // delivers and clears it, and the third finds nobody, which is why the single result holds
        // "txn" and not "again".
        Manager.BuyProductSucc("keys_10#only two");
        Manager.BuyProductSucc("keys_10#token#txn");
        Manager.BuyProductSucc("keys_10#token#again");

        (bool success, HasBuyProductItem item) = Assert.Single(_results);
        Assert.True(success);
        Assert.Equal(("order 4", "keys_10", "token", "txn", "USD", "$0.99", 11),
            (item.myOrderId, item.productId, item.token, item.transactionId, item.currency, item.money,
                item.storeCommodityId));
        Assert.Null(Manager.mPayCallBack);

        // A delivered result clears the callback, so it has to be set again. The order id stays
        // and comes back with the failure too.
        Manager.mPayCallBack = (ok, failed) => _results.Add((ok, failed));
        Manager.BuyProductFail("declined");
        Assert.Equal((false, "declined", "order 4"), (_results[1].Success, _results[1].Item.msg, _results[1].Item.myOrderId));
    }

    [Fact]
    public void TheProductNamesToRequestAreBuiltOnceAShopListIsThere()
    {
        // The empty answer must not be remembered, or the names would stay empty once a shop list
        // arrives.
        Assert.Equal("", Manager.NeedRequestProductListStr);

        UserDataManager.Instance.shopList = ShopList();
        // The names run through keys, gems and packages in that order, each followed by a comma.
        // The item with pricetype 1 is left out.
        Assert.Equal("keys_10,gems_5,starter,", Manager.NeedRequestProductListStr);
        UserDataManager.Instance.shopList = null;
        // The built text is kept, so it outlives the shop list it came from.
        Assert.Equal("keys_10,gems_5,starter,", Manager.NeedRequestProductListStr);

        // Price and id lookups need the shop list back. An unknown product gives an empty price
        // and id 0.
        UserDataManager.Instance.shopList = ShopList();
        Assert.Equal(("$4.99", 21, "", 0), (Manager.CheckPriceByProduct("gems_5"),
            Manager.GetStoreCommodityByProductId("gems_5"), Manager.CheckPriceByProduct("none"),
            Manager.GetStoreCommodityByProductId("none")));
    }

    [Fact]
    public void OnePurchaseStartsInTwoSecondsAndTheCountersHandOutInTurn()
    {
        GameDataMgr.Instance.SetServerTime(1_000);

        Assert.True(Manager.CheckCanBuy());
        _game.Step(60); // One second of real time on the harness clock.
        // The refusal must not restart the delay: the next try comes just one second after it, two
        // after the purchase, and is allowed.
        Assert.False(Manager.CheckCanBuy());
        _game.Step(60);
        Assert.True(Manager.CheckCanBuy());

        // Each read of BuyProdectReceiptIndex advances it, like a call, and its count is separate
        // from that of the order ids. Tuple items are evaluated from left to right.
        Assert.Equal((1, 2, 1, 2), (Manager.GetMyOrderId(), Manager.GetMyOrderId(), Manager.BuyProdectReceiptIndex,
            Manager.BuyProdectReceiptIndex));
        // Kept in a local because Manager reads Instance anew; the same object has to come through
        // the scene change.
        PurchaseManager manager = Manager;
        SceneManager.LoadScene("Boot");
        _game.Step();
        Assert.Same(manager, Manager);
        Assert.True(manager != null);
    }

    [Fact]
    public void TheDesktopStoreAnswersThroughMessages()
    {
        Manager.mPayCallBack = (success, item) => _results.Add((success, item));

        // Both requests are answered within one step. The list comes first, so the purchase finds
        // the currency and price of gems_5.
        HostBridge.Call(Store.ClassName, "requestProductList");
        HostBridge.Call(Store.ClassName, "buyProduct", "gems_5");
        _game.Step();

        Assert.Equal(["keys_10", "gems_5"], Manager.PlatformProductList.Select(item => item.productID));
        Assert.Equal((true, "gems_5", "EUR", "4.99 €"), (_results[0].Success, _results[0].Item.productId,
            _results[0].Item.currency, _results[0].Item.money));

        Manager.mPayCallBack = (success, item) => _results.Add((success, item));
        HostBridge.Call(Store.ClassName, "buyProduct", "unknown");
        _game.Step();
        Assert.Equal((false, "No such product."), (_results[1].Success, _results[1].Item.msg));
    }

    /// <summary>
    /// The ids differ across the three groups, so a lookup shows which item it found.
    /// </summary>
    private static HttpInfoReturn<ShopListCont> ShopList() => new()
    {
        code = 200,
        data = new ShopListCont
        {
            bkeyarr = [new ShopItemInfo { id = 11, productName = "keys_10", price = "$0.99" }],
            diamondarr =
            [
                new ShopItemInfo { id = 21, productName = "gems_5", price = "$4.99" },
                new ShopItemInfo { id = 22, productName = "gems_game", price = "500", pricetype = 1 },
            ],
            packagearr = [new PackageItemInfo { id = 31, productName = "starter", price = "$1.99" }],
        },
    };
}
