namespace Quorvane.Host;

/// <summary>
/// The platform store of the desktop: it lists the products of the "Host.Store.Products" setting (each
/// "id^currency^price^unit price") and completes every purchase of a listed product, unless "Host.Store.Fail" is
/// set. Answers reach the game's purchase manager as messages, as a phone's store would send them.
/// </summary>
public static class Store
{
    public const string ClassName = "com.qx.baselib.base.ostrel.OstrelStore";

    private const string Receiver = "PurchaseManager";

    internal static void Register()
    {
        HostClass store = HostBridge.Register(ClassName);
        store.Define("requestProductList", (Action)RequestProductList);
        store.Define("buyProduct", (Action<string>)Buy);
    }

    private static string[] Products => Settings.GetList("Host.Store.Products");

    private static void RequestProductList() =>
        Messages.Send(Receiver, "ReturnProductList", string.Join('#', Products));

    private static void Buy(string productId)
    {
        bool listed = Products.Any(product => product.Split('^')[0] == productId);
        if (!listed || HostSettings.Get("Store.Fail", false))
        {
            Messages.Send(Receiver, "BuyProductFail", listed ? "The purchase was declined." : "No such product.");
            return;
        }

        Messages.Send(Receiver, "BuyProductSucc", $"{productId}#{Guid.NewGuid():N}#{Guid.NewGuid():N}");
    }
}
