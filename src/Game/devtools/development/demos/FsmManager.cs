/// <summary>A small state machine whose states are numbered in the order they were added.</summary>
[DevelopmentOnly]
public class FsmManager
{
    private readonly FsmBase?[] allState;
    private sbyte stateIndex = -1;
    private sbyte curIndex = -1;

    public FsmManager(byte capacity) => allState = new FsmBase?[capacity];

    /// <summary>A state past the capacity is ignored.</summary>
    public void AddState(FsmBase state)
    {
        if (stateIndex + 1 < allState.Length)
        {
            allState[++stateIndex] = state;
        }
    }

    /// <summary>Leaves the current state, also when it is the one asked for, and enters the state of that number.</summary>
    public void ChangeState(sbyte number)
    {
        if (allState.Length == 0)
        {
            return;
        }

        int index = ((number % allState.Length) + allState.Length) % allState.Length;
        if (curIndex >= 0)
        {
            allState[curIndex]?.OnLeave();
        }

        curIndex = (sbyte)index;
        allState[curIndex]?.OnEnter();
    }

    public void Update()
    {
        if (curIndex >= 0)
        {
            allState[curIndex]?.Update();
        }
    }
}
