using Engine.UI;
using Vindu;

/// <summary>The player's past withdrawals, in the service's order. Every failure leaves it silently empty.</summary>
public sealed class MyRecordFormCtrl : BaseUIForm
{
    public GameObject CloseBtn = null!;
    public GameObject Item = null!;
    public ScrollView scrollRect = null!;
    public GameObject AppealBtn = null!;
    public List<MyRecordFormItem> MyRecordFormItemList = [];

    private bool isClosed;

    public override void OnOpen()
    {
        base.OnOpen();
        CloseBtn = this.Part("Bg/Top/CloseBtn");
        Item = this.Part("Bg/Item");
        scrollRect = this.RequirePart<ScrollView>("Bg/ScrollView");
        AppealBtn = this.Part("Bg/Top/AppealBtn");
        UIEventListener.AddOnClickListener(CloseBtn, CloseBtnOn);
        UIEventListener.AddOnClickListener(AppealBtn, AppealBtnOn);
        CUIManager.Instance.OpenForm(CashOutFormPath.NetLoading);
        CashOutHttpNet.Instance.WithdrawRecordInfo(WithdrawRecordCallback);
    }

    public override void OnClose()
    {
        base.OnClose();
        isClosed = true;
        UIEventListener.RemoveOnClickListener(CloseBtn, CloseBtnOn);
        UIEventListener.RemoveOnClickListener(AppealBtn, AppealBtnOn);
        foreach (MyRecordFormItem row in MyRecordFormItemList)
        {
            Destroy(row.GameObject);
        }

        MyRecordFormItemList.Clear();
    }

    private void WithdrawRecordCallback(object? answer)
    {
        CUIManager.Instance.CloseForm(CashOutFormPath.NetLoading);
        // Content that cannot be deciphered is a failure too; deciphered content that holds no list clears the list.
        if (CashOutHttpNet.ContentOf(answer) is not { } coded
            || new ReceiveAnalysis().GetConten("WithdrawRecordCallback", coded) is not { } plain)
        {
            return;
        }

        List<WithdrawRecordDTO>? records = JsonHelper.JsonToObject<List<WithdrawRecordDTO>>(plain);
        CashOutData.Instance.withdrawRecordDTOList = records;
        if (isClosed || records is null)
        {
            return;
        }

        RectTransform content = scrollRect.Content ?? throw new ContentException("The records list has no content.");
        for (int index = 0; index < records.Count; index++)
        {
            GameObject row = Instantiate(Item, content);
            row.Transform.LocalPosition = Vector3.Zero;
            row.Transform.LocalScale = Vector3.One;
            row.SetActive(true);
            WithdrawAtlas.MirrorForLanguage(row);
            var item = row.GetComponent<MyRecordFormItem>()!;
            item.Init(index);
            MyRecordFormItemList.Add(item);
        }
    }

    private void CloseBtnOn(PointerEvent pointer) => CUIManager.Instance.CloseForm(CashOutFormPath.MyRecordForm);

    private void AppealBtnOn(PointerEvent pointer)
    {
    }
}
