using Engine.Animation;
using Engine.UI;
using Quorvane;
using Vindu;

/// <summary>A chest that crosses the game screen now and then; a tap on it opens the chest form.</summary>
public sealed class FlyChest : Behaviour
{
    private const string FlightPrefix = "TreasureChestFloating";
    private const int Flights = 4;

    public int LastIndexAnim = 1;

    private SkeletonAnimator m_flychestSpineAnim = null!;
    private GameScreen? gameScreen;

    public void Fly()
    {
        SuperDataSdk.DataAPI(nameof(APIstatEvent.show_flychest));
        int flight;
        do
        {
            flight = Random.Shared.Next(1, Flights + 1);
        }
        while (flight == LastIndexAnim);

        LastIndexAnim = flight;
        m_flychestSpineAnim.Clear();
        m_flychestSpineAnim.Play(FlightPrefix + flight);
        GameObject.SetActive(true);
    }

    public void ClickBtn()
    {
        Log.Info("飞行宝箱过程点击");
        gameScreen?.OnCashBoxBtnButtonPressed();
    }

    protected override void Awake() => m_flychestSpineAnim = GetComponent<SkeletonAnimator>()!;

    protected override void Start()
    {
        gameScreen = EngineObject.FindFirst<GameScreen>();

        // Over the board and its bars, but under the screen's popups and every form: through the forms' camera it
        // would cover the texts of popups and the award's banner.
        if (GetComponent<Canvas>() is { } canvas && gameScreen?.Canvas is { } popups)
        {
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = popups.WorldCamera;
        }

        m_flychestSpineAnim.Completed += OnFlightEnded;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => m_flychestSpineAnim.Completed -= OnFlightEnded;

    private void OnFlightEnded(string animation)
    {
        PlayerDataManger.Instance.isLongTimeShowFlyChest = true;
        gameScreen?.ShowFlyChest();
        GameObject.SetActive(false);
        Log.Info("飞行宝箱动画结束");
    }
}
