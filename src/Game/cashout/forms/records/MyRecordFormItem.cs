using System.Globalization;
using Engine.UI;

/// <summary>One past withdrawal: its time, its amount and its status in the status's colour.</summary>
public sealed class MyRecordFormItem : Behaviour
{
    private const int AppliedTextId = 28;
    private const int PaidTextId = 29;
    private const int FailedTextId = 30;
    private const int ReasonTextId = 31;

    public Text TimeText = null!;
    public Text AppliedText = null!;
    public Text Reason = null!;
    public Text RpText = null!;
    public int index;

    /// <summary>The status text, its colour and whether the reason line is shown; null keeps the template's.</summary>
    public static (int? TextId, string Colour, bool ShowsReason) StatusOf(int paymentStatus) => paymentStatus switch
    {
        1 => (AppliedTextId, "#4F5AEA", false),
        2 => (PaidTextId, "#5AB901", false),
        3 => (FailedTextId, "#DD2D10", true),
        _ => (null, "#000000", false),
    };

    public void Init(int recordIndex)
    {
        index = recordIndex;
        TimeText = this.RequirePart<Text>("TimeText");
        AppliedText = this.RequirePart<Text>("Group/AppliedText");
        Reason = this.RequirePart<Text>("Group/Reason");
        RpText = this.RequirePart<Text>("RpText");
        Show();
    }

    public void Show()
    {
        if (CashOutData.Instance.withdrawRecordDTOList?.ElementAtOrDefault(index) is not { } record)
        {
            return;
        }

        TimeText.Value = record.payTime ?? "";
        RpText.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}", record.currency, record.localMoney);
        (int? textId, string colour, bool showsReason) = StatusOf(record.paymentStatus);
        if (textId is { } id)
        {
            AppliedText.Value = CashOutForms.Text(id);
        }

        AppliedText.Color = Color.TryParse(colour, out Color parsed) ? parsed with { A = 1f } : Color.Black;
        if (showsReason)
        {
            // The record's own reason is not shown.
            Reason.GameObject.SetActive(true);
            Reason.Value = CashOutForms.Text(ReasonTextId);
        }
    }
}
