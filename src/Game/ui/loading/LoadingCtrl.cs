using System.Globalization;
using Engine.Tweening;
using Engine.UI;
using Vindu;

/// <summary>The start-up loading form. Its bar is driven by time alone; at the end the game is told to begin.</summary>
public sealed class LoadingCtrl : BaseUIForm
{
    /// <summary>How far the bar slides into its mask.</summary>
    private const float c_barTravel = 724f;

    /// <summary>The seconds the bar takes.</summary>
    public float moveTime = 5f;

    private RectTransform Pross = null!;
    private Text showText = null!;

    public override void OnOpen()
    {
        base.OnOpen();
        Find();
        Show();
        SuperDataSdk.DataAPI(nameof(APIstatEvent.show_loading));
    }

    private void Find()
    {
        Pross = this.RequirePart<RectTransform>("Mask/ProssBg/ProssMask/Pross");
        showText = this.RequirePart<Text>("Mask/ProssBg/Text");
    }

    private void Show()
    {
        PlayerDataManger.Instance.isFirstEnterHomeScene = true;
        ShowLodingPross();
    }

    private void ShowLodingPross()
    {
        // A form that is opened again starts over, and must not finish twice.
        Tweens.Kill(this);
        MoveBar(0f);
        Tweens.Between(0f, c_barTravel, moveTime, MoveBar)
            .WithEase(Ease.Linear)
            .WithTarget(this)
            .OnComplete(loadFinish);
    }

    private void MoveBar(float x)
    {
        Pross.AnchoredPosition = new Vector2(x, 0f);
        showText.Value = string.Create(CultureInfo.InvariantCulture, $"{x * 100f / c_barTravel:f2}%");
    }

    private static void loadFinish()
    {
        PlayerDataManger.Instance.isFirstEnterHomeScene = false;
        SuperSdk.isLoadingFinish();
        EventDispatcher.Dispatch(EventName.LoadingFinish);
        CUIManager.Instance.CloseForm(UIFormName.Canvas_LoadingForm);
    }
}
