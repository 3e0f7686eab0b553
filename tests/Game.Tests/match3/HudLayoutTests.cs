using Engine.UI;

namespace Quorvane.Tests;

public class HudLayoutTests
{
    private static readonly string[] Bars =
        ["MovesCanvas/SafeArea/bg", "GoalsWidget", "ScoreWidget", "PowerupBar", "Entrances"];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 1000)]
    [InlineData(1280, 720)]
    public void TheBarsStayInTheWindowAndClearOfEveryLevelsBoard(int width, int height)
    {
        using var game = BoardFixture.Level(1);
        Screen.SetResolution(width, height);
        for (int level = 1; level <= GameplayConstants.configuredLevelNum; level++)
        {
            game.Step(2);
            float halfCell = (game.PointOf(1).X - game.PointOf(0).X) / 2f;
            float top = game.PointOf(0).Y + halfCell;
            float bottom = game.PointOf(game.Board.TileEntities.Length - 1).Y - halfCell;

            foreach (string bar in Bars)
            {
                Rect area = ((RectTransform)GameObject.Find(bar)!.Transform).ScreenRect();
                Assert.True(area.Min.Y > top || area.Max.Y < bottom, $"{bar} meets the board of level {level}");
                Assert.True(area.Min.X >= 0f && area.Min.Y >= 0f && area.Max.X <= width && area.Max.Y <= height);
            }

            game.GameScreen.NextLevel(add: true);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 1000)]
    [InlineData(1280, 720)]
    public void ThePowerupHintStaysInTheWindowAndClearOfTheBars(int width, int height)
    {
        using var game = BoardFixture.Level(1);
        Screen.SetResolution(width, height);
        PowerupStock.Add(PowerupType.Crusher, 1);
        game.GameScreen.buyPowerupsWidget.ButtonOf(PowerupType.Crusher).OnButtonPressed();
        game.StepSeconds(0.5f);

        Rect hint = ((RectTransform)GameObject.Find("PowerupCanvas/Hint")!.Transform).ScreenRect();
        Assert.True(hint.Min.X >= 0f && hint.Min.Y >= 0f && hint.Max.X <= width && hint.Max.Y <= height);
        Assert.Null(GameObject.Find("Entrances")); // They step aside while a power-up is armed.
        Assert.All(Bars.Where(bar => bar != "Entrances"), bar =>
        {
            Rect area = ((RectTransform)GameObject.Find(bar)!.Transform).ScreenRect();
            bool apart = hint.Max.X <= area.Min.X || area.Max.X <= hint.Min.X
                || hint.Max.Y <= area.Min.Y || area.Max.Y <= hint.Min.Y;
            Assert.True(apart, $"The hint covers {bar}");
        });
    }
}
