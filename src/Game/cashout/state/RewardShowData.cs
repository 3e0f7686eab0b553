/// <summary>A reward that flies in from one place to another.</summary>
public class RewardShowData
{
    public Vector3 StartPos;
    public Vector3 TargetPos;
    public bool IsInputPos = true;
    public int KeyNum;
    public int DiamondNum;
    public int TicketNum;
    public int Type;
}
