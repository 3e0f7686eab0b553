/// <summary>One product as the platform store reports it; the price is the store's own text.</summary>
public class PlatformProductItem
{
    public string productID = "";
    public string currency = "";
    public string price = "";
    public string unitPrice = "";
}
