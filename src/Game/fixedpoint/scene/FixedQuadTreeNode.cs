/*
 * Narrows down which blocks or entities could meet a shape. Building a level 0 root builds the
 * whole tree at once, down to 64 leaves, where block ids and entity ids lie in separate lists that
 * are filled, queried and cleared apart. Filing and queries wrap their shape in a small struct and
 * walk down from this node, skipping a child whose area the shape misses. A query yields
 * candidates that share a leaf with the shape, so the caller still has to test each one.
 */
namespace GameLogic;

/// <summary>
/// A node of a fixed four-level quad tree. Blocks and entities are filed in every leaf they overlap, so a query
/// visits only the leaves its shape overlaps; the caller's result set collects each id once.
/// Children are ordered by quadrant: 0 low x and y, 1 high x low y, 2 high x and y, 3 low x high y.
/// </summary>
public sealed class FixedQuadTreeNode
{
    public const int NODE_ZONE_COUNT = 4;
    public const int MAX_LEVEL_COUNT = 4;

    private readonly int level;
    private readonly FixedRect rect;
    /// <summary>
    /// Null in a leaf; in the levels above, the two lists are null instead.
    /// </summary>
    private readonly FixedQuadTreeNode[]? children;
    private readonly List<uint>? entityList;
    private readonly List<uint>? blockList;

    public FixedQuadTreeNode(int level, FixedRect rect)
    {
        this.level = level;
        this.rect = rect;
        // Levels run from 0 to 3, so a level 3 node is a leaf and the recursion ends here.
        if (level >= MAX_LEVEL_COUNT - 1)
        {
            entityList = [];
            blockList = [];
            return;
        }

        // A child has half the size, and its centre lies a quarter of the size from the middle: a
        // node 160 wide has children 80 wide, centred 40 to either side.
        FixedNumber quarterX = rect.SizeX / 4;
        FixedNumber quarterY = rect.SizeY / 4;
        FixedNumber halfX = rect.SizeX / 2;
        FixedNumber halfY = rect.SizeY / 2;
        FixedVector middle = rect.Center;
        children =
        [
            Child(middle + new FixedVector(-quarterX, -quarterY)),
            Child(middle + new FixedVector(quarterX, -quarterY)),
            Child(middle + new FixedVector(quarterX, quarterY)),
            Child(middle + new FixedVector(-quarterX, quarterY)),
        ];

        FixedQuadTreeNode Child(FixedVector center) => new(level + 1, new FixedRect(center, halfX, halfY));
    }

    public void ClearBlocks() => Clear(blocks: true);

    /// <summary>
    /// A block that misses the root's area is filed nowhere, without an error, so that area must
    /// cover the blocks.
    /// </summary>
    public void AddBlock(uint blockId, FixedObb box) => File(new BoxShape(box), blockId, blocks: true);

    public void QueryBlock(FixedRect area, HashSet<uint> result) => Query(new RectShape(area), result, blocks: true);

    public void QueryBlock(FixedCircle circle, HashSet<uint> result) =>
        Query(new CircleShape(circle), result, blocks: true);

    /// <summary>
    /// Ids cannot be taken out singly; a moved entity is refiled by clearing them all and adding
    /// each again.
    /// </summary>
    public void ClearEntities() => Clear(blocks: false);

    public void AddEntity(uint entityId, FixedCircle circle) =>
        File(new CircleShape(circle), entityId, blocks: false);

    public void QueryEntities(FixedObb box, HashSet<uint> result) =>
        Query(new BoxShape(box), result, blocks: false);

    public void QueryEntities(FixedCircle circle, HashSet<uint> result) =>
        Query(new CircleShape(circle), result, blocks: false);

    /// <summary>
    /// Only leaves have lists, so callers first check that children is null.
    /// </summary>
    private List<uint> Leaf(bool blocks) => (blocks ? blockList : entityList)!;

    private void Clear(bool blocks)
    {
        if (children is null)
        {
            Leaf(blocks).Clear();
            return;
        }

        foreach (FixedQuadTreeNode child in children)
        {
            child.Clear(blocks);
        }
    }

    private void File<TShape>(TShape shape, uint id, bool blocks)
        where TShape : struct, INodeTest
    {
        if (!shape.Overlaps(rect))
        {
            return;
        }

        if (children is null)
        {
            Leaf(blocks).Add(id);
            return;
        }

        // A shape may lie across a border, so all four children are tried, not just the first that
        // fits.
        foreach (FixedQuadTreeNode child in children)
        {
            child.File(shape, id, blocks);
        }
    }

    private void Query<TShape>(TShape shape, HashSet<uint> result, bool blocks)
        where TShape : struct, INodeTest
    {
        if (!shape.Overlaps(rect))
        {
            return;
        }

        if (children is null)
        {
            foreach (uint id in Leaf(blocks))
            {
                // Adds to what the set already holds; the caller empties it between unrelated
                // queries.
                result.Add(id);
            }

            return;
        }

        foreach (FixedQuadTreeNode child in children)
        {
            child.Query(shape, result, blocks);
        }
    }

    /// <summary>How a filed or queried shape meets a node's area; structs, so a walk allocates nothing.</summary>
    private interface INodeTest
    {
        bool Overlaps(FixedRect node);
    }

    private readonly struct BoxShape(FixedObb box) : INodeTest
    {
        public bool Overlaps(FixedRect node) => box.IsIntersectObb(node.obb_internal);
    }

    private readonly struct RectShape(FixedRect area) : INodeTest
    {
        public bool Overlaps(FixedRect node) => node.IsIntersectRect(area);
    }

    private readonly struct CircleShape(FixedCircle circle) : INodeTest
    {
        public bool Overlaps(FixedRect node) => node.obb_internal.IsIntersectCircle(circle);
    }
}
