/*
 * Checks how CUIList places its items, which of them get an element, and how scrolling, recounting
 * and selection reuse those elements. ListFixture builds a list from an area size, an element size
 * and a callback that sets the list's fields before the list lays itself out. Tests then change
 * the count or move the content, step the game where scrolling has to be noticed, and read
 * m_usedElementList and m_unUsedElementList. Vertical positions grow upwards, so items further
 * down have negative tops, while scrolling down raises the content's Y.
 */
using Engine.UI;
using Framework;
using Vindu;

namespace Quorvane.Tests;

public sealed class CUIListTests : IDisposable
{
    /// <summary>
    /// The test class is constructed anew for each test and each row, so no list or game is shared
    /// between them.
    /// </summary>
    private readonly ListFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Rows traced: three items of 50 with two gaps of 10 are 170 long. A grid 350 wide fits three
    /// cells (320), so the fourth starts a row at -110; its two rows need 210, and the content is
    /// widened to the area's 600. An offset of 20 raises the items by 20 and shortens the content
    /// from 170 to 150.
    /// </summary>
    public static TheoryData<CUIList.enUIListType, int[], int, int, string, string> Layouts => new()
    {
        // Layout, area (w, h), element (w, h), spacing, count: the items' (left, top) and the content size.
        { CUIList.enUIListType.Vertical, [400, 100, 100, 50, 0, 10], 3, 0, "0,0 0,-60 0,-120", "400,170" },
        { CUIList.enUIListType.Horizontal, [100, 100, 30, 100, 5, 0], 3, 0, "0,0 35,0 70,0", "100,100" },
        { CUIList.enUIListType.VerticalGrid, [350, 600, 100, 100, 10, 10], 4, 0, "0,0 110,0 220,0 0,-110", "350,600" },
        { CUIList.enUIListType.HorizontalGrid, [500, 250, 100, 100, 10, 10], 3, 0, "0,0 0,-110 110,0", "500,250" },
        { CUIList.enUIListType.Vertical, [400, 100, 100, 50, 0, 10], 3, 20, "0,20 0,-40 0,-100", "400,150" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void ItemsAreLaidOutAlongTheirLayoutAndTheContentCoversTheArea(
        CUIList.enUIListType type, int[] sizes, int count, int offset, string places, string content)
    {
        CUIList list = _fixture.Build<CUIList>(new(sizes[0], sizes[1]), new(sizes[2], sizes[3]), list =>
        {
            list.m_listType = type;
            list.m_elementSpacing = new(sizes[4], sizes[5]);
            list.m_elementLayoutOffset = offset;
            list.m_elementAmount = count;
        });

        Assert.Equal(places, Places(list));
        Assert.Equal(content, $"{list.GetContentSize().X},{list.GetContentSize().Y}");
        Assert.Equal(list.GetContentSize(), _fixture.Content!.Size);
        // Elements are named after the index of their item.
        Assert.Equal(["Item_0", "Item_1"], list.m_usedElementList!.Take(2).Select(element => element.Name));
    }

    [Fact]
    public void SizesOfTheirOwnGrowTheMainAxisOnlyAndAWrongNumberOfThemChangesNothing()
    {
        CUIList list = _fixture.Build<CUIList>(new(400, 100), new(100, 50), list =>
        {
            list.m_elementSpacing = new(0, 10);
            list.m_elementAmount = 2;
        });

        list.SetCount(2, [new(300, 40), new(300, 80)]);
        // The second item starts below the first one's own height and one gap: 40 + 10.
        Assert.Equal("0,0 0,-50", Places(list));
        // The widths of 300 are ignored: across the layout the element's own 100 stands.
        Assert.Equal(100, list.m_usedElementList![1].m_rect.m_width);

        // One size for three items does not match, so the whole call is refused and the earlier
        // count and places remain.
        list.SetCount(3, [new(300, 40)]);
        Assert.Equal((2, "0,0 0,-50"), (list.GetElementAmount(), Places(list)));
    }

    [Theory]
    [InlineData(false, 0f, -100f)]
    [InlineData(true, 50f, -100f)]
    public void ShortContentIsCentredInTheArea(bool bothSides, float x, float y)
    {
        _fixture.Build<CUIList>(new(400, 500), new(300, 100), list =>
        {
            list.m_autoCenteredElements = true;
            list.m_autoCenteredBothSides = bothSides;
            list.m_elementAmount = 3;
        });

        // Three items of 100 leave 200 of the area's 500, half of it above them. Sideways 400 -
        // 300 leaves 50 on each side, used when both sides are centred.
        Assert.Equal(new Vector2(x, y), _fixture.Content!.AnchoredPosition);
    }

    [Fact]
    public void APartFilledGridRowIsCentredAsIfItWereFull()
    {
        // Centring the single item by itself would give (350 - 100) / 2 = 125; the test tells that
        // apart from centring a full row.
        _fixture.Build<CUIList>(new(350, 300), new(100, 100), list =>
        {
            list.m_listType = CUIList.enUIListType.VerticalGrid;
            list.m_elementSpacing = new(10, 10);
            list.m_autoCenteredElements = true;
            list.m_elementAmount = 1;
        });

        // Three cells of 100 with two gaps of 10 fill 320 of the 350.
        Assert.Equal(15f, _fixture.Content!.AnchoredPosition.X);
    }

    [Fact]
    public void ScrollingALongListKeepsElementsOnlyForTheItemsInViewAndReusesThem()
    {
        var shown = new List<int>();
        CUIList list = _fixture.Build<CUIList>(new(400, 300), new(400, 50), list =>
        {
            list.m_useOptimized = true;
            list.m_elementSpacing = new(0, 10);
            list.m_elementAmount = 1000;
            // Notes the index of each item that is given an element, and -1 if the event arrives
            // without one.
            list.onInitElement += (_, index, element) => shown.Add(element == null ? -1 : index);
        });

        // Tops at 0, -60 ... -300: six items touch an area 300 high.
        Assert.Equal([0, 1, 2, 3, 4, 5], shown);
        Assert.Equal(6, _fixture.Content!.Transform.ChildCount);
        Assert.Equal(60000 - 10, (int)list.GetContentSize().Y);

        shown.Clear();
        // The dragged item has to keep its element after leaving the view, or the drag would lose
        // its object to another item.
        list.SetCurrentDraggedElementIndex(1);
        for (int frame = 0; frame < 50; frame++)
        {
            _fixture.Content.AnchoredPosition += new Vector2(0, 6);
            _fixture.Game.Step();
        }

        // At 300 units scrolled the items 5 to 10 are in view, and item 1 is held while dragged.
        Assert.Equal([1, 5, 6, 7, 8, 9, 10], Indices(list));
        // Each item is announced once, when it enters. Item 5 was there from the start and item 1
        // was held, so neither appears.
        Assert.Equal([6, 7, 8, 9, 10], shown);
        // Six elements for the view and one more for the held item; fifty frames of scrolling
        // created no others.
        Assert.Equal(7, _fixture.Content.Transform.ChildCount);
        Assert.All(list.m_usedElementList!, element => Assert.Equal($"Item_{element.m_index}", element.Name));
        Assert.All(list.m_unUsedElementList!, element => Assert.False(element.GameObject.ActiveSelf));

        list.SetCurrentDraggedElementIndex(-1);
        // A jump far beyond one area: the view now spans 59640 to 59940, where item 994 begins and
        // the top of item 999 just touches the lower edge. The seven existing elements serve it.
        _fixture.Content.AnchoredPosition = new Vector2(0, 59940 - 300);
        _fixture.Game.Step();
        Assert.Equal([994, 995, 996, 997, 998, 999], Indices(list).Order());
        Assert.Equal(7, _fixture.Content.Transform.ChildCount);
        Assert.Equal(999, list.GetMaxIndexInScrollArea());
        // The lookup goes by item index, not by position in the used list, and answers null for an
        // item that has no element.
        Assert.Same(list.GetElemenet(997), list.m_usedElementList!.Single(element => element.m_index == 997));
        Assert.Null(list.GetElemenet(3));
    }

    [Fact]
    public void AnItemIsBroughtIntoViewByTheLeastMoveAtOnceOrByATweenThatLandsExactly()
    {
        CUIList list = _fixture.Build<CUIList>(new(400, 300), new(400, 50), list =>
        {
            list.m_useOptimized = true;
            list.m_elementSpacing = new(0, 10);
            list.m_elementAmount = 1000;
        });
        RectTransform content = _fixture.Content!;

        list.MoveElementInScrollArea(100, moveImmediately: true);
        Assert.Equal(6000 + 50 - 300, content.AnchoredPosition.Y); // Its bottom meets the area's bottom.
        list.MoveElementInScrollArea(99, moveImmediately: true);
        // Item 99 spans 5940 to 5990, inside the view from 5750 to 6050.
        Assert.Equal(6000 + 50 - 300, content.AnchoredPosition.Y); // Already in view.

        list.MoveElementInScrollArea(10, moveImmediately: false);
        _fixture.Game.StepSeconds(0.1f);
        // Still under way, strictly between start and goal; after 0.3 seconds it must stand on the
        // goal exactly, without a rounding remainder.
        Assert.InRange(content.AnchoredPosition.Y, 601f, 5749f);
        _fixture.Game.StepSeconds(0.2f);
        Assert.Equal(600f, content.AnchoredPosition.Y); // Its top meets the area's top.
        Assert.True(list.IsElementInScrollArea(10));
        // Elements follow the tween too, so the target item has one on arrival.
        Assert.Contains(10, Indices(list));

        // Valid indices end at 999, so this request is ignored.
        list.MoveElementInScrollArea(1000, moveImmediately: true);
        Assert.Equal(600f, content.AnchoredPosition.Y);
    }

    [Fact]
    public void MovingTheContentStopsAtItsEdges()
    {
        CUIList list = _fixture.Build<CUIList>(new(400, 300), new(400, 50), list =>
        {
            list.m_elementSpacing = new(0, 10);
            list.m_elementAmount = 10;
        });
        RectTransform content = _fixture.Content!;

        list.MoveContent(new Vector2(0, -50));
        // The content already stands at its upper edge and cannot be pulled further down.
        Assert.Equal(0f, content.AnchoredPosition.Y);
        list.MoveContent(new Vector2(0, 5000));
        // Ten items of 50 and nine gaps of 10 make 590; less the area of 300, the furthest scroll
        // is 290.
        Assert.Equal(590f - 300f, content.AnchoredPosition.Y);
        list.ResetContentPosition();
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }

    [Fact]
    public void ARecountReusesTheElementsOldestFirstAndHidesOnlyTheLeftovers()
    {
        GameObject tip = new("Tip");
        CUIList list = _fixture.Build<CUIList>(new(400, 300), new(400, 50), list =>
        {
            list.m_ZeroTipsObj = tip;
            list.m_elementAmount = 4;
        });
        // A copy is taken because the used list changes with each recount below.
        CUIListElement[] first = [.. list.m_usedElementList!];
        Assert.False(tip.ActiveSelf);

        list.SetCount(2);
        // The first two elements stay with their items, and the two left over are deactivated and
        // kept for later.
        Assert.Equal(first[..2], list.m_usedElementList);
        Assert.Equal(first[2..], list.m_unUsedElementList);
        Assert.Equal([true, true, false, false], first.Select(element => element.GameObject.ActiveSelf));

        list.SetCount(0);
        Assert.True(tip.ActiveSelf);
        list.SetCount(5);
        Assert.False(tip.ActiveSelf);
        // The unused elements were put away as 2, 3 and then 0, 1, and they are taken out in that
        // order. The fifth item finds none left, so one new element is created.
        Assert.Equal([first[2], first[3], first[0], first[1]], list.m_usedElementList!.Take(4));
        Assert.Equal(5, _fixture.Content!.Transform.ChildCount);
    }

    [Fact]
    public void SelectionMovesTheSelectedLookAndSurvivesRecycling()
    {
        CUIList list = _fixture.Build<CUIList>(new(400, 300), new(400, 100), list =>
        {
            list.m_useOptimized = true;
            list.m_elementAmount = 20;
        }, probeElements: true);
        // Looks the element up anew at each call, since scrolling can give an index a different
        // element.
        LookProbe Probe(int index) => (LookProbe)list.GetElemenet(index)!;
        int selected = 0;
        Probe(1).onSelected = () => selected++;

        list.SelectElement(1, true);
        list.SelectElement(1, true);
        // The false comes from setting up the element, the true from the first selection.
        // Selecting the same item again adds neither a look nor a callback.
        Assert.Equal([false, true], Probe(1).Looks);
        Assert.Equal(1, selected);
        Assert.Equal((1, 1), (list.GetSelectedIndex(), list.GetLastSelectedIndex()));

        // An index of -1 clears the selection, and the element returns to its plain look.
        list.SelectElement(-1, true);
        Assert.Equal([false, true, false], Probe(1).Looks);

        // Item 15 has no element yet. The selection is kept as an index and shown once scrolling
        // gives the item an element.
        list.SelectElement(15, true);
        _fixture.Content!.AnchoredPosition = new Vector2(0, 1300);
        _fixture.Game.Step();
        Assert.True(list.IsSelectedIndex(15));
        // Recycled elements carry looks from earlier items, so the latest look is the one that
        // counts.
        Assert.True(Probe(15).Looks[^1]);
        Assert.False(Probe(14).Looks[^1]);
    }

    [Fact]
    public void ControlsInsideAnElementKnowTheirList()
    {
        CUIList list = _fixture.Build<CUIList>(new(400, 300), new(400, 100), list =>
        {
            var button = new GameObject("Button");
            // The button goes into the item template before the list is built, so each element
            // made from it has its own copy.
            button.Transform.SetParent(((Component)list).Transform.Find("Item")!, false);
            button.AddComponent<CUIComponent>();
            list.m_elementAmount = 3;
        });

        CUIComponent inner = list.GetElemenet(2)!.Transform.Find("Button")!.GetComponent<CUIComponent>()!;
        // The control learns its list and the index of its element, although it is a child and not
        // the element itself.
        Assert.Equal((list, 2), (inner.m_belongedListScript, inner.m_indexInlist));
    }

    [Fact]
    public void AnElementCanBringItsOwnFormEventScript()
    {
        CUIList list = _fixture.Build<CUIList>(new(400, 300), new(400, 100), list =>
        {
            _fixture.Template!.GetComponent<CUIListElement>()!.m_autoAddUIEventScript = true;
            list.m_elementAmount = 2;
        });

        Assert.All(list.m_usedElementList!, element => Assert.NotNull(element.GetComponent<CUIEventScript>()));
        // The script is added once, not again with each set-up of the element.
        Assert.Single(list.GetElemenet(1)!.GetComponents<CUIEventScript>());
    }

    private static string Places(CUIList list) => string.Join(
        ' ', list.m_usedElementList!.Select(element => $"{element.m_rect.m_left},{element.m_rect.m_top}"));

    /// <summary>
    /// Sorted because recycling leaves the used list in an order that does not follow the items.
    /// </summary>
    private static List<int> Indices(CUIList list) =>
        [.. list.m_usedElementList!.Select(element => element.m_index).Order()];
}
