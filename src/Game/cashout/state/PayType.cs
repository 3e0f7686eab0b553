/// <summary>The payment methods. A member's name goes over the wire and begins its stored keys.</summary>
public enum PayType
{
    DANA,
    SHOPEE,
    GOPAY,
    OVO,
    PAGBANK,
    YOOMONEY,
    QIWI,
    TRUEMONEY,
    PAYBY,
    LAZADA,
    EASYPAISA,
    JAZZCASH,
    BKASH,
    PAPARA,
    TOUCHNGO,
    PAYPAL,
    LINEPAY,
    PAYTM,
}
