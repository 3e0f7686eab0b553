using Vindu;

namespace Quorvane;

/// <summary>
/// Leads to another scene with a fade. The one in the first scene takes the player to the level map when loading is
/// over, and shows a new player's chest there once.
/// </summary>
public sealed class ScreenTransition : Behaviour
{
    public string Scene = "<Insert scene name>";
    public float Duration = 1f;
    public Color Color = Color.Black;

    /// <summary>The fade has begun; the scene goes with this component, and so does the flag.</summary>
    private bool isPerforming;

    /// <summary>Once: a second tap during the fade would load the scene twice.</summary>
    public void PerformTransition()
    {
        if (!isPerforming)
        {
            isPerforming = true;
            Transition.LoadLevel(Scene, Duration, Color);
        }
    }

    public void LoadingFindCall(Notification notification)
    {
        Transition.LoadLevel(nameof(GameSceneName.Level), Duration, Color);
        if (PlayerData.Intance.NewUserReward)
        {
            CUIManager.Instance.OpenForm(CashOutFormPath.OpenChestForm, false, true, false);
            PlayerData.Intance.NewUserReward = false;
        }
    }

    protected override void Start() => EventDispatcher.AddMessageListener(EventName.LoadingFinish, LoadingFindCall);

    protected override void OnDestroy() =>
        EventDispatcher.RemoveMessageListener(EventName.LoadingFinish, LoadingFindCall);
}
