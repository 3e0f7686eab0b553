/// <summary>
/// Lifts the coin bar above a dimming mask from the close of the first chest until the cash-out form's own guide
/// starts, so that a first-time player finds the way to the form.
/// </summary>
public sealed class GuideCtrl : Behaviour
{
    public Transform bonusBarTrans = null!;
    public GameObject mask = null!;
    public Transform? bonusBarPreParent;
    public bool isShowing;

    /// <summary>The guide of the game screen that was created last.</summary>
    public static GuideCtrl? Instance { get; private set; }

    public void ShowCashOutGuide()
    {
        mask.SetActive(true);
        bonusBarTrans.SetParent(mask.Transform, worldPositionStays: true);
        bonusBarTrans.SetAsFirstSibling();
        bonusBarTrans.GameObject.SetActive(true);
        isShowing = true;
    }

    public void HideCashOutGuide()
    {
        if (!isShowing)
        {
            return;
        }

        bonusBarTrans.SetParent(bonusBarPreParent, worldPositionStays: true);
        mask.SetActive(false);
        isShowing = false;
    }

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        bonusBarPreParent = bonusBarTrans.Parent;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        base.OnDestroy();
    }
}
