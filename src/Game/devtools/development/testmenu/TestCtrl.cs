using Vindu;

/// <summary>Test hooks into the cash-out forms, for a scene's buttons.</summary>
[DevelopmentOnly]
public sealed class TestCtrl : Behaviour
{
    /// <summary>What the unbinding test shows: five placeholder devices on one account.</summary>
    public static WithdrawResultDTO SampleUnbindResult() => new()
    {
        boundList =
        [
            new BoundDevice { mobileId = "test-device-1", withdrawaledMoney = "Rp 12131" },
            new BoundDevice { mobileId = "test-device-2", withdrawaledMoney = "Rp 12131" },
            new BoundDevice { mobileId = "test-device-3", withdrawaledMoney = "Rp 121" },
            new BoundDevice { mobileId = "test-device-4", withdrawaledMoney = "Rp 12131" },
            new BoundDevice { mobileId = "test-device-5", withdrawaledMoney = "Rp 12131" },
        ],
        maxBindNum = 5,
        unbindConsume = 100.2m,
    };

    public void OpenChest() => CUIManager.Instance.OpenForm(
        CashOutFormPath.OpenChestForm, useFormPool: false, useCameraRenderMode: true, bReopen: false);

    /// <summary>Opens device unbinding with <see cref="SampleUnbindResult"/>'s devices, cost and limit.</summary>
    public void OpenUnbindDeviceForm()
    {
        WithdrawResultDTO sample = SampleUnbindResult();
        CUIManager.Instance.OpenForm(
            CashOutFormPath.UnbindDevicesForm, useFormPool: false, useCameraRenderMode: true, bReopen: false);
        CUIManager.Instance.GetForm<UnbindDevicesFormCtrl>(CashOutFormPath.UnbindDevicesForm)
            ?.Init(sample.boundList!, sample.unbindConsume, sample.maxBindNum);
    }

    public void CompleteDailyTask() => CashOutData.Instance.DailyTasksCompletedToday = true;
}
