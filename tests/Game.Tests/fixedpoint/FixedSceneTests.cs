/*
 * Exercises the quad tree, the scene of blocks built on these shapes, and the slide movement of
 * circles, mostly with small boxes whose edges can be worked out by hand. Blocks and entities go
 * into the tree under an id, and a query adds the ids it reaches to a set owned by the test. The
 * tree yields candidates, whereas the scene's IsIntersectBlocks gives the exact answer. A
 * randomized test ties these together by comparing both with a plain scan over the same blocks.
 * The generators at the end feed it, and they depend on their textual order.
 */
using CsCheck;
using GameLogic;

namespace Quorvane.Tests;

public class FixedSceneTests
{
    private static readonly FixedNumber HalfPi = FixedNumber.PI / 2;

    /// <summary>
    /// Four levels hold 1 + 4 + 16 + 64 = 85 nodes and halve the side from 16 to 8, 4 and 2. The
    /// block spans -7.5 to -6.5 and so lies in the leaf from -8 to -6.
    /// </summary>
    [Fact]
    public void ARootBuildsFourLevelsOf85Nodes()
    {
        var root = new FixedQuadTreeNode(0, Rect(0, 0, 16, 16));
        var found = new HashSet<uint>();

        root.AddBlock(7, Box(-7, -7, 1, 1));
        root.QueryBlock(Rect(-7, -7, 1, 1), found);

        Assert.Equal([7u], found);
        found.Clear();
        root.QueryBlock(Rect(0, 0, 0, 0), found);
        Assert.Empty(found);
        found.Clear();
        // This query spans -6 to -5 and misses the block itself, yet it touches the leaf's edge at
        // -6 and gets the id. The next one spans -5 to -4 and touches no leaf that holds it.
        // Callers that need real overlap must test the shapes themselves.
        root.QueryBlock(Rect(-5.5f, -5.5f, 1, 1), found);
        Assert.Equal([7u], found);
        found.Clear();
        root.QueryBlock(Rect(-4.5f, -4.5f, 1, 1), found);
        Assert.Empty(found);
    }

    [Fact]
    public void ABlockOverTheMiddleIsFiledInEveryQuadrantAndFoundOnce()
    {
        var root = new FixedQuadTreeNode(0, Rect(0, 0, 16, 16));
        root.AddBlock(3, Box(0, 0, 2, 2));

        // The block spans -1 to 1 on both axes, so it touches all four quadrants. Each small query
        // lies inside a single quadrant, which shows that the block was filed in that one.
        foreach ((float x, float y) in new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (0.5f, 0.5f), (-0.5f, 0.5f) })
        {
            var found = new HashSet<uint>();
            root.QueryBlock(Rect(x, y, 0.1f, 0.1f), found);
            Assert.Equal([3u], found);
        }

        var everywhere = new HashSet<uint>();
        // A circle of radius 20 reaches the whole tree, so the id can be met in several nodes; the
        // set keeps it once.
        root.QueryBlock(new FixedCircle(FixedVector.Zero, new FixedNumber(20)), everywhere);
        Assert.Equal([3u], everywhere);

        root.ClearBlocks();
        everywhere.Clear();
        root.QueryBlock(Rect(0, 0, 16, 16), everywhere);
        Assert.Empty(everywhere);
    }

    [Fact]
    public void EntitiesAreFiledAndQueriedApartFromBlocks()
    {
        var root = new FixedQuadTreeNode(0, Rect(0, 0, 16, 16));
        // Block 1 and entity 2 share the same place, so a mix-up between the two stores would put
        // id 1 into the entity results.
        root.AddBlock(1, Box(5, 5, 1, 1));
        root.AddEntity(2, new FixedCircle(new FixedVector(5, 5), FixedNumber.One));
        root.AddEntity(3, new FixedCircle(new FixedVector(-5, -5), FixedNumber.One));

        var byBox = new HashSet<uint>();
        root.QueryEntities(Box(5, 5, 1, 1), byBox);
        var byCircle = new HashSet<uint>();
        root.QueryEntities(new FixedCircle(new FixedVector(-5, -5), FixedNumber.One), byCircle);

        Assert.Equal([2u], byBox);
        Assert.Equal([3u], byCircle);

        root.ClearEntities();
        byBox.Clear();
        root.QueryEntities(Box(0, 0, 16, 16), byBox);
        Assert.Empty(byBox);
    }

    [Fact]
    public void AnEmptySceneHasNoSizeAndFindsNothing()
    {
        // Init with no blocks must not fail although there are no bounds to take; the scene ends
        // with a zero size, and both questions answer false.
        var scene = new FixedPhysSceneBlock();
        scene.Init([]);

        Assert.Equal(FixedNumber.Zero, scene.Rect.SizeX);
        Assert.Equal(FixedNumber.Zero, scene.Rect.SizeY);
        Assert.False(scene.IsIntersectBlocks(Rect(0, 0, 100, 100)));
        Assert.False(scene.IsContainRectCenter(Rect(0, 0, 100, 100)));
    }

    [Fact]
    public void TheSceneCoversItsBlocksToTheirLastCoordinate()
    {
        // Bounds from -32768 to 32771 raw: a centre of 1 and a half size of 32769 truncated would end at 32770.
        var scene = new FixedPhysSceneBlock();
        FixedNumber three = FixedNumber.FromBits(3);
        // The odd raw width of 3 puts the far edge at 32771. The scene is then 65539 raw wide,
        // which cannot be halved exactly, so its rectangle has to be rounded outwards to keep that
        // edge inside.
        var far = new FixedObb(
            new FixedVector(FixedNumber.FromBits(32770), FixedNumber.Zero), FixedNumber.Zero, three, three);
        scene.Init([new FixedSceneBlock(1, Box(0, 0, 1, 1)), new FixedSceneBlock(2, far)]);
        // A rectangle of no size on the last coordinate: it is found if the tree's root reaches
        // that far and touching counts as meeting.
        var atEdge = new FixedRect(
            new FixedVector(far.MaxAabbPoint.x, FixedNumber.Zero), FixedNumber.Zero, FixedNumber.Zero);

        Assert.Equal(32771, far.MaxAabbPoint.x.GetBits());
        Assert.True(scene.IsIntersectBlocks(atEdge));
        Assert.True(scene.Rect.Center.x + (scene.Rect.SizeX / 2) >= far.MaxAabbPoint.x);
        Assert.True(scene.Rect.Center.x - (scene.Rect.SizeX / 2) <= new FixedNumber(-0.5f));
    }

    [Fact]
    public void ARepeatedBlockIdStopsTheSetUpAfterTheBlocksBeforeIt()
    {
        var scene = new FixedPhysSceneBlock();

        // Init is not undone on failure: the block before the repeated id stays searchable, and
        // the repeated one is not filed. A caller that catches the exception holds a partly filled
        // scene.
        Assert.Throws<ArgumentException>(() => scene.Init(
        [
            new FixedSceneBlock(1, Box(0, 0, 1, 1)),
            new FixedSceneBlock(1, Box(5, 5, 1, 1)),
        ]));
        Assert.True(scene.IsIntersectBlocks(Rect(0, 0, 1, 1)));
        Assert.False(scene.IsIntersectBlocks(Rect(5, 5, 0.5f, 0.5f)));
    }

    /// <summary>
    /// The first block covers x from -1.5 to 1.5. A unit rectangle at x = 2 starts at exactly 1.5
    /// and meets it, while at 2.01 it starts at 1.51 and does not. The third row has zero height
    /// and lies on the top edge; the last meets the second block, which starts at 3.5.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1, 1, true)]
    [InlineData(2.01f, 0, 1, 1, false)]
    [InlineData(0, 1, 2, 0, true)]
    [InlineData(3, 3, 2, 2, true)]
    public void RectanglesThatTouchABlockMeetIt(float x, float y, float width, float height, bool meets)
    {
        var scene = new FixedPhysSceneBlock();
        scene.Init([new FixedSceneBlock(9, Box(0, 0, 3, 2)), new FixedSceneBlock(10, Box(4, 4, 1, 1))]);

        Assert.Equal(meets, scene.IsIntersectBlocks(Rect(x, y, width, height)));
    }

    /// <summary>
    /// The block ends at x = 2. A centre at 2.3 is 0.3 outside: width 1 allows 0.2 and fails, width
    /// 2 allows 0.4 and passes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, true)]
    [InlineData(2, 0, 1, true)]
    [InlineData(2.3f, 0, 1, false)]
    [InlineData(2.3f, 0, 2, true)]
    public void TheCentreOfARectangleLiesInABlockWithinAFifthOfItsWidth(float x, float y, float width, bool inside)
    {
        var scene = new FixedPhysSceneBlock();
        scene.Init([new FixedSceneBlock(1, Box(0, 0, 4, 2))]);

        Assert.Equal(inside, scene.IsContainRectCenter(Rect(x, y, width, 1)));
    }

    [Theory]
    [InlineData(1, 3, 0.5f, -2, 1.5f, 1.5f)]
    [InlineData(1, -3, 0.5f, 2, 1.5f, -1.5f)]
    [InlineData(4, 0.5f, 0, -3, 2.5f, -2.5f)]
    [InlineData(-4, 0.5f, 0, -3, -2.5f, -2.5f)]
    [InlineData(4, 3, -1, -1, 3, 2)]
    [InlineData(1, 3, 0.5f, 5, 1.5f, 1.5f)]
    public void ACircleSlidesAlongTheFaceItComesFrom(
        float x, float y, float moveX, float moveY, float endX, float endY)
    {
        var scene = new FixedPhysSceneBlock();
        FixedObb box = Box(0, 0, 4, 2);
        var circle = new FixedCircle(new FixedVector(x, y), new FixedNumber(0.5f));

        // The scene was never given blocks; the method works from the box and circle passed in. In
        // the first row the target is (1.5, 1), which sinks into the box whose top is at y = 1, so
        // the circle is lifted to 1 + 0.5 and keeps its sideways movement. From (4, 3) the target
        // (3, 2) is clear and is returned unchanged.
        FixedCircle moved = scene.MoveSlideInternal_CircleWithObb(box, circle, new FixedVector(moveX, moveY));

        Assert.Equal(new FixedVector(endX, endY), moved.center);
        Assert.Equal(circle.radius, moved.radius);
    }

    [Fact]
    public void ACircleSlidesAlongATurnedBox()
    {
        var scene = new FixedPhysSceneBlock();
        var box = new FixedObb(FixedVector.Zero, HalfPi, new FixedNumber(4), new FixedNumber(2));
        var circle = new FixedCircle(new FixedVector(3, 1), new FixedNumber(0.5f));

        // The move aims at (1, 1.5). The turned box covers x from -1 to 1, so the circle is set
        // back to x = 1 + 0.5 while y stays.
        FixedCircle moved = scene.MoveSlideInternal_CircleWithObb(box, circle, new FixedVector(-2, 0.5f));

        // Turned a quarter, the box's top face looks along +x.
        Assert.Equal(new FixedVector(1.5f, 1.5f), moved.center);
    }

    [Fact]
    public void EqualCirclesPushedIntoEachOtherEndTouching()
    {
        var scene = new FixedPhysSceneBlock();
        var block = new FixedCircle(FixedVector.Zero, FixedNumber.One);

        // The target (1, 0) is one unit from the block's centre, but two radii of 1 need a
        // distance of 2, so the circle is pushed out along the line between the centres.
        FixedCircle pushed = scene.MoveSlideInternal_CircleWithCircle(
            block, new FixedCircle(new FixedVector(3, 0), FixedNumber.One), new FixedVector(-2, 0));
        // With both centres on the same point there is no direction to push along, and the circle
        // stays there.
        FixedCircle centred = scene.MoveSlideInternal_CircleWithCircle(
            block, new FixedCircle(new FixedVector(3, 0), FixedNumber.One), new FixedVector(-3, 0));
        FixedCircle clear = scene.MoveSlideInternal_CircleWithCircle(
            block, new FixedCircle(new FixedVector(5, 0), FixedNumber.One), new FixedVector(-1, 0));

        Assert.Equal(new FixedVector(2, 0), pushed.center);
        Assert.Equal(FixedVector.Zero, centred.center);
        Assert.Equal(new FixedVector(4, 0), clear.center);
    }

    [Fact]
    public void SmallNumbersComeFromTheCache()
    {
        string cached = SimpleNumericString.GetNumeric(239);

        Assert.True(SimpleNumericString.bIsInitialized);
        // Same compares references, which proves that 239 comes from the array. For 240 and -1
        // just the text is checked.
        Assert.Same(SimpleNumericString.RawString[239], cached);
        Assert.Equal("239", cached);
        Assert.Equal("0", SimpleNumericString.GetNumeric(0));
        Assert.Equal("240", SimpleNumericString.GetNumeric(240));
        Assert.Equal("-1", SimpleNumericString.GetNumeric(-1));
    }

    [Fact]
    public void TheTreeFindsEveryBlockAPlainScanFinds()
    {
        // Each sample builds its own scene and tree, with the tree using the bounds that the scene
        // worked out from those blocks.
        Gen.Select(SceneGen, QueryGen).Sample((blocks, query) =>
        {
            var scene = new FixedPhysSceneBlock();
            scene.Init(blocks);
            var root = new FixedQuadTreeNode(0, scene.Rect);
            foreach (FixedSceneBlock block in blocks)
            {
                root.AddBlock(block.GetId(), block.GetObb());
            }

            var byRect = new HashSet<uint>();
            root.QueryBlock(query, byRect);
            var circle = new FixedCircle(query.Center, query.SizeX);
            var byCircle = new HashSet<uint>();
            root.QueryBlock(circle, byCircle);

            bool any = false;
            foreach (FixedSceneBlock block in blocks)
            {
                bool meets = block.GetObb().IsIntersectRect(query);
                any |= meets;
                // The check runs one way: a block that meets the query must be among the ids, but
                // extra ids are allowed because the tree answers by node. The scene's answer below
                // has to equal the scan in both directions.
                Assert.True(!meets || byRect.Contains(block.GetId()), $"block {block.GetId()} missed by the rect");
                Assert.True(
                    !block.GetObb().IsIntersectCircle(circle) || byCircle.Contains(block.GetId()),
                    $"block {block.GetId()} missed by the circle");
            }

            Assert.Equal(any, scene.IsIntersectBlocks(query));
        }, iter: 2000);
    }

    /// <summary>Coordinates on a coarse grid, so that touching edges and shared corners come up often.</summary>
    private static readonly Gen<FixedNumber> Coordinate =
        Gen.OneOf(
            Gen.Int[-64, 64].Select(n => new FixedNumber(n)), Gen.Long[-1 << 22, 1 << 22].Select(FixedNumber.FromBits));

    /// <summary>
    /// Raw values up to 1 &lt;&lt; 21 are sizes up to 32, and zero is included so that boxes can
    /// shrink to lines or points.
    /// </summary>
    private static readonly Gen<FixedNumber> Size =
        Gen.OneOf(Gen.Int[0, 16].Select(n => new FixedNumber(n)), Gen.Long[0, 1 << 21].Select(FixedNumber.FromBits));

    /// <summary>
    /// Common angles come with raw radians up to about 7.6 either way, which is more than a full
    /// turn.
    /// </summary>
    private static readonly Gen<FixedNumber> Facing = Gen.OneOf(
        Gen.OneOf(0, 30, 45, 90, 180, -45).Select(d => FixedNumber.AngleToRadian(new FixedNumber(d))),
        Gen.Long[-500_000, 500_000].Select(FixedNumber.FromBits));

    /// <summary>
    /// Static fields are initialized in textual order. This generator must stay below the ones it
    /// reads and above SceneGen, or it would pick up null.
    /// </summary>
    private static readonly Gen<FixedObb> BoxGen = Gen.Select(Coordinate, Coordinate, Facing, Size, Size,
        (x, y, face, width, height) => new FixedObb(new FixedVector(x, y), face, width, height));

    /// <summary>
    /// Ids are the index plus one and therefore unique, as Init throws on a repeated id. An empty
    /// scene is a possible sample.
    /// </summary>
    private static readonly Gen<FixedSceneBlock[]> SceneGen = BoxGen.Array[0, 24]
        .Select(boxes => boxes.Select((box, i) => new FixedSceneBlock((uint)i + 1, box)).ToArray());

    private static readonly Gen<FixedRect> QueryGen = Gen.Select(Coordinate, Coordinate, Size, Size,
        (x, y, width, height) => new FixedRect(new FixedVector(x, y), width, height));

    /// <summary>
    /// Width and height are full extents, so Box(0, 0, 4, 2) covers x from -2 to 2 and y from -1 to
    /// 1.
    /// </summary>
    private static FixedObb Box(float x, float y, float width, float height) =>
        new(new FixedVector(x, y), FixedNumber.Zero, new FixedNumber(width), new FixedNumber(height));

    private static FixedRect Rect(float x, float y, float width, float height) =>
        new(new FixedVector(x, y), new FixedNumber(width), new FixedNumber(height));
}
