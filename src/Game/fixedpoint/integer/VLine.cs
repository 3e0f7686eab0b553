/// <summary>A line as a point and a direction, in thousandths.</summary>
public struct VLine
{
    public VInt2 point;
    public VInt2 direction;
}
