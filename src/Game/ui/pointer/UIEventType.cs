/// <summary>The pointer kinds of <see cref="EventTriggerListener"/>, which also index its switches.</summary>
public enum UIEventType : uint
{
    OnClick = 0,
    OnDown = 1,
    OnUp = 2,
    OnLongPress = 3,
    OnEnter = 4,
    OnExit = 5,
}
