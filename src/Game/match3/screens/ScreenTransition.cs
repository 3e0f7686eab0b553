namespace Quorvane;

/// <summary>Leaves the first scene when loading is over, for the level that was played last.</summary>
public sealed class ScreenTransition : Behaviour
{
    protected override void Start() => EventDispatcher.AddMessageListener(EventName.LoadingFinish, LoadingFindCall);

    protected override void OnDestroy() =>
        EventDispatcher.RemoveMessageListener(EventName.LoadingFinish, LoadingFindCall);

    private void LoadingFindCall(Notification notification) =>
        GameScreen.OpenAtLevel(Preferences.GetInt(GameplayConstants.LastSelectedLevelPrefKey, 1));
}
