namespace GameLogic;

/// <summary>A static block of the scene: an id and its box.</summary>
public readonly struct FixedSceneBlock
{
    private readonly uint id;
    private readonly FixedObb obb;

    public FixedSceneBlock(uint id, FixedObb obb)
    {
        this.id = id;
        this.obb = obb;
    }

    public uint GetId() => id;

    public FixedObb GetObb() => obb;
}
