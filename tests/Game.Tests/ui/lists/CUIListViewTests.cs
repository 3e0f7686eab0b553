/*
 * Checks how a CUIListView sizes, places, names and reuses its cells. xUnit makes a new instance
 * of the class for each test, so each gets its own ListFixture, whose Build applies the test's
 * fields before the list starts. The tests then change the count or the scroll position and read
 * the outcome from m_usedCellList and the cells' parent.
 */
using Vindu;

namespace Quorvane.Tests;

public sealed class CUIListViewTests : IDisposable
{
    private readonly ListFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void CellsTakeTheirOwnSizesTheirNamesAndExactlyTheLaidOutContent()
    {
        CUIListView view = _fixture.Build<CUIListView>(new(400, 300), new(100, 50), view =>
        {
            view.m_listType = CUIListView.enUIListType.Horizontal;
            view.m_spacing = new(10, 0);
            view.m_layoutOffset = 5;
        });

        view.SetCount(7, [new(40, 20), new(60, 30)]);

        Assert.Equal(2, view.GetElementAmount());
        Assert.Equal(["cell_0", "cell_1"], view.m_usedCellList.Select(cell => cell.Name));
        // The first cell starts at the offset 5 and the second at 5 + 40 + 10 = 55. The content
        // ends at 55 + 60 = 115, with no spacing after the last cell, and is as high as the taller
        // cell.
        Assert.Equal((5, 55, 60, 30), (view.m_usedCellList[0].m_rect.m_left, view.m_usedCellList[1].m_rect.m_left,
            view.m_usedCellList[1].m_rect.m_width, view.m_usedCellList[1].m_rect.m_height));
        Assert.Equal(new Vector2(115, 30), _fixture.Cells!.Size);
    }

    [Fact]
    public void ScrollingThePivotRecyclesCellsLastInFirstOut()
    {
        CUIListView view = _fixture.Build<CUIListView>(new(400, 300), new(400, 100), view =>
        {
            view.m_useOptimized = true;
            view.m_count = 100;
        });
        Assert.Equal([0, 1, 2, 3], view.m_usedCellList.Select(cell => cell.m_index));

        // The 300 high view now spans 250 to 550, which touches items 2 to 5.
        _fixture.Content!.AnchoredPosition = new Vector2(0, 250);
        _fixture.Game.Step();

        // Items 0 and 1 left and were stacked 0 then 1, so item 4 takes the cell of item 1.
        CUIListCell reused = view.m_usedCellList.Single(cell => cell.m_index == 4);
        Assert.Equal("cell_4", reused.Name);
        Assert.Equal([2, 3, 4, 5], view.m_usedCellList.Select(cell => cell.m_index).Order());
        Assert.Equal(5, view.GetMaxIndexInScrollArea());
        Assert.Equal(4, _fixture.Cells!.Transform.ChildCount);
        Assert.Equal(new Vector2(400, 10000), _fixture.Cells.Size);

        view.MoveElementInScrollArea(50, moveImmediately: true);
        // Item 50 ends at 51 * 100 = 5100, and that edge is brought to the bottom of the view.
        Assert.Equal(5100f - 300f, _fixture.Content.AnchoredPosition.Y);
        view.ResetContentPosition();
        Assert.Equal(Vector2.Zero, _fixture.Content.AnchoredPosition);
    }

    [Fact]
    public void ARecountHidesEveryCellAtOnce()
    {
        CUIListView view = _fixture.Build<CUIListView>(new(400, 300), new(400, 100), view => view.m_count = 3);
        CUIListCell[] cells = [.. view.m_usedCellList];

        view.SetCount(1);

        Assert.Same(cells[2], view.m_usedCellList.Single());
        Assert.Equal([false, false, true], cells.Select(cell => cell.GameObject.ActiveSelf));
        Assert.Same(view, cells[2].m_belongedListScript);
        // The cast reaches a separate base member that the cell's own one of the same name hides.
        Assert.Null(((CUIComponent)cells[2]).m_belongedListScript);
    }
}
