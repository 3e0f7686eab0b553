namespace GameLogic;

/// <summary>
/// A static scene of box-shaped blocks filed in a quad tree over their bounds: answers whether a rectangle meets
/// a block, and slides a moving circle along a box or around a circle. Single-threaded.
/// </summary>
public sealed class FixedPhysSceneBlock
{
    /// <summary>
    /// A tree whose size is a multiple of this many raw units halves exactly down to its leaves, so the leaves
    /// tile the scene with no seam at any edge (16 = 2 to the number of levels).
    /// </summary>
    private const long ExactTreeUnit = 1L << FixedQuadTreeNode.MAX_LEVEL_COUNT;

    private static readonly FixedNumber CenterCircleShare = FixedNumber.FromBits(13107);

    private readonly HashSet<uint> candidates = [];
    private FixedRect rect;
    private FixedQuadTreeNode root = new(0, default);
    private Dictionary<uint, FixedSceneBlock> blockDic = [];

    public FixedRect Rect => rect;

    /// <summary>
    /// Files the blocks in list order. A repeated id stops the set-up with an error; the blocks before it stay filed.
    /// </summary>
    public void Init(IReadOnlyList<FixedSceneBlock> blocks)
    {
        rect = Bounds(blocks);
        root = new FixedQuadTreeNode(0, rect);
        blockDic = [];
        root.ClearBlocks();
        foreach (FixedSceneBlock block in blocks)
        {
            if (!blockDic.TryAdd(block.GetId(), block))
            {
                throw new ArgumentException($"The block id {block.GetId()} is given twice.", nameof(blocks));
            }

            root.AddBlock(block.GetId(), block.GetObb());
        }
    }

    public bool IsIntersectBlocks(FixedRect area) => AnyCandidate(area, new BoxTest(area.obb_internal));

    /// <summary>Whether a block overlaps the circle of a fifth of the rectangle's width round its centre.</summary>
    public bool IsContainRectCenter(FixedRect area)
    {
        var circle = new FixedCircle(area.Center, CenterCircleShare * area.SizeX);
        return AnyCandidate(area, new CircleTest(circle));
    }

    /// <summary>
    /// Places the moved circle against the face of the box that its old centre lies beside, sliding along that
    /// face; from a corner region the motion stays as it is. The circle is placed whether or not it reaches the box.
    /// </summary>
    public FixedCircle MoveSlideInternal_CircleWithObb(FixedObb box, FixedCircle oldCircle, FixedVector motion)
    {
        FixedVector target = oldCircle.center + motion;
        FixedNumber c = FixedNumber.Cos(box.Face);
        FixedNumber s = FixedNumber.Sin(box.Face);
        FixedNumber halfWidth = box.SizeX / 2;
        FixedNumber halfHeight = box.SizeY / 2;
        FixedNumber r = oldCircle.radius;

        FixedVector from = oldCircle.center - box.Center;
        FixedNumber ox = (from.x * c) - (from.y * s);
        FixedNumber oy = (from.x * s) + (from.y * c);
        FixedVector to = target - box.Center;
        FixedNumber nx = (to.x * c) - (to.y * s);
        FixedNumber ny = (to.x * s) + (to.y * c);

        bool overWidth = -halfWidth <= ox && ox <= halfWidth;
        bool besideHeight = -halfHeight <= oy && oy <= halfHeight;
        (FixedNumber lx, FixedNumber ly) = (overWidth, besideHeight) switch
        {
            (true, _) when oy >= FixedNumber.Zero => (nx, halfHeight + r),
            (true, _) when oy <= FixedNumber.Zero => (nx, -(halfHeight + r)),
            (_, true) when ox >= FixedNumber.Zero => (halfWidth + r, ny),
            (_, true) when ox <= FixedNumber.Zero => (-(halfWidth + r), ny),
            _ => (nx, ny),
        };

        FixedNumber back = -box.Face;
        FixedNumber cb = FixedNumber.Cos(back);
        FixedNumber sb = FixedNumber.Sin(back);
        var world = new FixedVector((lx * cb) - (ly * sb), (lx * sb) + (ly * cb));
        return new FixedCircle(world + box.Center, r);
    }

    /// <summary>Pushes the moved circle out along the line of centres until it just touches the block circle.</summary>
    public FixedCircle MoveSlideInternal_CircleWithCircle(
        FixedCircle blockCircle, FixedCircle oldCircle, FixedVector motion)
    {
        FixedVector target = oldCircle.center + motion;
        FixedVector apart = target - blockCircle.center;
        FixedVector direction = apart.Normalized();
        FixedNumber push = FixedNumber.Max(
            oldCircle.radius + blockCircle.radius - apart.GetLength(), FixedNumber.Zero);
        return new FixedCircle(target + (direction * push), oldCircle.radius);
    }

    /// <summary>
    /// The union of the blocks' bounding boxes, widened by at most 16 raw units: truncating the centre and the
    /// halvings would otherwise cut off the far edge of the scene and of the leaves.
    /// </summary>
    private static FixedRect Bounds(IReadOnlyList<FixedSceneBlock> blocks)
    {
        if (blocks.Count == 0)
        {
            return new FixedRect(FixedVector.Zero, FixedNumber.Zero, FixedNumber.Zero);
        }

        FixedVector min = blocks[0].GetObb().MinAabbPoint;
        FixedVector max = blocks[0].GetObb().MaxAabbPoint;
        foreach (FixedSceneBlock block in blocks)
        {
            FixedObb box = block.GetObb();
            FixedVector low = box.MinAabbPoint;
            FixedVector high = box.MaxAabbPoint;
            min = new FixedVector(FixedNumber.Min(min.x, low.x), FixedNumber.Min(min.y, low.y));
            max = new FixedVector(FixedNumber.Max(max.x, high.x), FixedNumber.Max(max.y, high.y));
        }

        FixedVector center = (min + max) / new FixedNumber(2);
        return new FixedRect(center, ExactTreeSize(max.x - min.x), ExactTreeSize(max.y - min.y));
    }

    /// <summary>At least one raw unit more than the extent, rounded up to a size the tree halves exactly.</summary>
    private static FixedNumber ExactTreeSize(FixedNumber extent)
    {
        long units = (extent.GetBits() / ExactTreeUnit) + 1;
        return FixedNumber.FromBits(units * ExactTreeUnit);
    }

    private bool AnyCandidate<TTest>(FixedRect area, TTest test)
        where TTest : struct, IBlockTest
    {
        candidates.Clear();
        root.QueryBlock(area, candidates);
        foreach (uint id in candidates)
        {
            if (blockDic.TryGetValue(id, out FixedSceneBlock block) && test.Overlaps(block.GetObb()))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What a candidate block must meet; structs, so a query allocates nothing.</summary>
    private interface IBlockTest
    {
        bool Overlaps(FixedObb block);
    }

    private readonly struct BoxTest(FixedObb box) : IBlockTest
    {
        public bool Overlaps(FixedObb block) => block.IsIntersectObb(box);
    }

    private readonly struct CircleTest(FixedCircle circle) : IBlockTest
    {
        public bool Overlaps(FixedObb block) => block.IsIntersectCircle(circle);
    }
}
