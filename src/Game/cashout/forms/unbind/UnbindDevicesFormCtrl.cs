using System.Globalization;
using Engine.UI;
using Vindu;

/// <summary>The devices bound to the payment account, when a withdrawal finds its limit reached.</summary>
public sealed class UnbindDevicesFormCtrl : BaseUIForm
{
    private const int BoundCountTextId = 95;
    private const int LimitTextId = 96;
    private const int LocalDeviceTextId = 88;
    private const float RowHeight = 100;
    private const float PanelHeightWithoutRows = 452;

    public GameObject? unbindItemPrefab;
    public GameObject closeBtn = null!;
    public Transform unbindDevicesTrans = null!;
    public Text currentBoundNum = null!;
    public Text bindNumTips = null!;
    public Text localDeviceId = null!;

    private int rowCount;

    public override void OnOpen()
    {
        base.OnOpen();
        closeBtn = this.Part("Bg/CloseBtn");
        unbindDevicesTrans = this.RequirePart<Transform>("Bg/Devices");
        currentBoundNum = this.RequirePart<Text>("Bg/CurrenrBoundNum");
        bindNumTips = this.RequirePart<Text>("Bg/BindNumTips");
        localDeviceId = this.RequirePart<Text>("Bg/LocalDeviceId");
        UIEventListener.AddOnClickListener(closeBtn, CloseBtnOn);
        SuperDataSdk.DataAPI(nameof(CashOutStatEvent.account_unbind_show));
    }

    public override void OnClose()
    {
        base.OnClose();
        UIEventListener.RemoveOnClickListener(closeBtn, CloseBtnOn);
    }

    /// <summary>Adds a row per device, also to rows added before.</summary>
    public void Init(List<BoundDevice> boundList, decimal unbindConsume, int maxBindNum)
    {
        GameObject prefab = unbindItemPrefab ?? throw new ContentException("The devices form has no row template.");
        foreach (BoundDevice device in boundList)
        {
            Instantiate(prefab, unbindDevicesTrans).GetComponent<UnbindDeviceItemCtrl>()!.Init(device, unbindConsume);
        }

        rowCount += boundList.Count;
        CashOutForms.SetHeight(this.Part("Bg"), (RowHeight * boundList.Count) + PanelHeightWithoutRows);
        currentBoundNum.Value = Format(BoundCountTextId, boundList.Count, maxBindNum);
        bindNumTips.Value = Format(LimitTextId, maxBindNum);
        localDeviceId.Value = Format(LocalDeviceTextId, GetLocalDeviceId4Show());
    }

    public string GetLocalDeviceId4Show() => DeviceIdMask.Mask(SuperDataSdk.MobileId());

    public void CloseBtnOn(PointerEvent? pointer = null) => CUIManager.Instance.CloseForm(CashOutFormPath.UnbindDevicesForm);

    private static string Format(int textId, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, CashOutForms.Text(textId), values);
}
