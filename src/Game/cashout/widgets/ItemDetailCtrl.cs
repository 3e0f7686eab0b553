/*
 * Fills the panel with the three conditions of one bracket and hands back the height it takes, so
 * that the caller can make room for it. UpdateContent reads the bracket again by index, points the
 * marker at the tier's column and passes each number to its row.
 */
using Engine.UI;

/// <summary>The conditions of the selected tier, in a panel under its row; a condition of 0 has no row.</summary>
public sealed class ItemDetailCtrl : Behaviour
{
    public const float Width = 686;
    public const float RowHeight = 85;
    public const float Margin = 40;

    public RectTransform Bg = null!;
    public RectTransform sanjiao = null!;
    public ConditionItemCtrl signInItem = null!;
    public ConditionItemCtrl dailyTasksItem = null!;
    public ConditionItemCtrl levelItem = null!;
    public Bracket? bracket;

    public void UpdateContent(int index, out float detailHeight)
    {
        if (this == null || GameObject == null)
        {
            detailHeight = 0;
            return;
        }

        bracket = CashOutData.Instance.withdrawDetailDTO!.bracketList![index];
        // Tiers stand three to a row, 240 apart: index 4 is in column 1, so x is 240 + 105 = 345.
        sanjiao.AnchoredPosition = new Vector2(index % 3 * 240 + 105, -10);
        signInItem.UpdateContent(bracket.needSignDays);
        dailyTasksItem.UpdateContent(bracket.dailyTasks);
        levelItem.UpdateContent(bracket.level);
        // Two conditions that are not 0 give 40 + 85 * 2 = 210; with none, the margin of 40
        // remains.
        int rows = new[] { bracket.needSignDays, bracket.dailyTasks, bracket.level }.Count(number => number != 0);
        detailHeight = Margin + RowHeight * rows;
        ((RectTransform)Transform).SizeDelta = new Vector2(Width, detailHeight);
    }

    public void Clean()
    {
        signInItem.Clean();
        dailyTasksItem.Clean();
        levelItem.Clean();
    }
}
