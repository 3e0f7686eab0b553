/// <summary>
/// Parses what the platform store reports of the older app's currency packs and hands each purchase result to the
/// one waiting callback. It grants nothing and checks no receipt. The store's results arrive as messages to the
/// object "PurchaseManager".
/// </summary>
public sealed class PurchaseManager : Behaviour
{
    public const string ObjectName = "PurchaseManager";

    private static PurchaseManager? s_instance;

    public string RequestProductListStr = "";
    public bool HasToReqProductListInLoading;
    public bool HasProductList;
    public bool BuySuccSendServerReturn;
    public bool hasSendUnVerifyTokenToServer;

    /// <summary>The server time, in seconds, of the last purchase let through.</summary>
    public int CurServerTime;
    public int CurSendServerOrderId = -1;
    public List<PlatformProductItem> PlatformProductList = [];
    public Dictionary<string, PlatformProductItem> PlatformProductDic = [];
    public Dictionary<string, HasBuyProductItem> HasBuySuccProductDic = [];
    public Action<bool, HasBuyProductItem>? mPayCallBack;
    public string mOrderId = "";

    private int _myOrderId = 1;
    private int _buyProductReceiptIndex = 1;
    private int _buyIntervalTime = 2;

    public static PurchaseManager Instance => s_instance != null
        ? s_instance
        : s_instance = new GameObject(ObjectName).AddComponent<PurchaseManager>();

    /// <summary>Reading hands out the current index and moves on to the next.</summary>
    public int BuyProdectReceiptIndex
    {
        get => _buyProductReceiptIndex++;
        set => _buyProductReceiptIndex = value;
    }

    /// <summary>
    /// The real-money product names of the shop list, each followed by ","; built once, the first time a shop list
    /// with data is there.
    /// </summary>
    public string NeedRequestProductListStr
    {
        get
        {
            if (RequestProductListStr.Length == 0 && ShopList is { } shop)
            {
                RequestProductListStr = string.Concat(
                    Items(shop).Where(item => item.PriceType == 0).Select(item => item.ProductName + ","));
            }

            return RequestProductListStr;
        }
    }

    private static ShopListCont? ShopList => UserDataManager.Instance.shopList?.data;

    public int GetMyOrderId() => _myOrderId++;

    public void ToRequestProductList() => RequestProductListStr = NeedRequestProductListStr;

    /// <summary>The shop's price text of the product, or empty.</summary>
    public string CheckPriceByProduct(string productName) => Find(productName)?.Price ?? "";

    /// <summary>The shop item's id of the product, or 0.</summary>
    public int GetStoreCommodityByProductId(string productName) => Find(productName)?.Id ?? 0;

    public PlatformProductItem? GetProductInfo(string productId) => PlatformProductDic.GetValueOrDefault(productId);

    public string GetPricesByCountry(string productId) => GetProductInfo(productId)?.price ?? "";

    /// <summary>Lets one purchase start through every <c>_buyIntervalTime</c> seconds of server time.</summary>
    public bool CheckCanBuy()
    {
        int now = GameDataMgr.Instance.GetCurrentUTCTime();
        if (now - CurServerTime < _buyIntervalTime)
        {
            return false;
        }

        CurServerTime = now;
        return true;
    }

    /// <summary>
    /// Products as "id^currency^price^unit price" pieces joined by "#". A piece of fewer parts is skipped; a product
    /// id that comes again ends the list there.
    /// </summary>
    public void ReturnProductList(string products)
    {
        HasProductList = false;
        PlatformProductList = [];
        PlatformProductDic = [];
        foreach (string piece in products.Split('#'))
        {
            string[] parts = piece.Split('^');
            if (parts.Length < 4)
            {
                continue;
            }

            var item = new PlatformProductItem
            {
                productID = parts[0], currency = parts[1], price = parts[2], unitPrice = parts[3],
            };
            if (!PlatformProductDic.TryAdd(item.productID, item))
            {
                Log.Error($"The store listed the product {item.productID} twice; the list ends there.");
                return;
            }

            PlatformProductList.Add(item);
            HasProductList = true;
        }
    }

    /// <summary>A purchase as "product id#token#transaction id"; with fewer parts it is ignored.</summary>
    public void BuyProductSucc(string result)
    {
        string[] parts = result.Split('#');
        if (parts.Length < 3)
        {
            return;
        }

        var item = new HasBuyProductItem
        {
            myOrderId = mOrderId, productId = parts[0], token = parts[1], transactionId = parts[2],
        };
        if (GetProductInfo(item.productId) is { } product)
        {
            item.currency = product.currency;
            item.money = product.price;
            item.storeCommodityId = GetStoreCommodityByProductId(item.productId);
        }

        BuySuccSendServerReturn = false;
        Answer(true, item);
    }

    public void BuyProductFail(string message) =>
        Answer(false, new HasBuyProductItem { msg = message, myOrderId = mOrderId });

    public void GetProductListFail(string message) { }

    public void PurchseLog(string message) { }

    public void BuySuccSendServerDataReturnHandler() => BuySuccSendServerReturn = true;

    public void DoSaveTokenInClient(string orderId, string result) { }

    public void DoRemoveTokenInClient(string orderId) { }

    protected override void Awake()
    {
        s_instance = this;
        KeepAcrossScenes(GameObject);
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    /// <summary>The key list, then the diamond list, then the package list.</summary>
    private static IEnumerable<ShopEntry> Items(ShopListCont shop) =>
    [
        .. (shop.bkeyarr ?? []).Select(item => new ShopEntry(item.id, item.price, item.pricetype, item.productName)),
        .. (shop.diamondarr ?? []).Select(item => new ShopEntry(item.id, item.price, item.pricetype, item.productName)),
        .. (shop.packagearr ?? []).Select(item => new ShopEntry(item.id, item.price, item.pricetype, item.productName)),
    ];

    private static ShopEntry? Find(string productName) =>
        ShopList is { } shop ? Items(shop).FirstOrDefault(item => item.ProductName == productName) : null;

    private void Answer(bool success, HasBuyProductItem item)
    {
        Action<bool, HasBuyProductItem>? callback = mPayCallBack;
        mPayCallBack = null;
        callback?.Invoke(success, item);
    }
}

/// <summary>What the purchase manager reads of a shop item, whichever list it is in.</summary>
internal sealed record ShopEntry(int Id, string? Price, int PriceType, string? ProductName);
