/// <summary>One purchase result of the platform store.</summary>
public class HasBuyProductItem
{
    public string myOrderId = "";

    /// <summary>The shop item's id in the older server's shop list.</summary>
    public int storeCommodityId;
    public string productId = "";
    public string currency = "";
    public string money = "";
    public string token = "";
    public string developPayload = "";
    public string googleOrderId = "";
    public long purchaseTime;
    public long userId;
    public string transactionId = "";

    /// <summary>The store's text of a failure.</summary>
    public string msg = "";
}
