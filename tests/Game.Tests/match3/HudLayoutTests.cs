/*
 * Measures the HUD in screen pixels at three window shapes and checks that its parts do not cover
 * each other or the board. One test walks a single game through the configured levels and compares
 * bars, banner and entrances with the board's drawn extent. The other arms a power-up and checks
 * its hint against the bars. Both work on rectangles from ScreenRect, and Apart decides whether
 * two of them are clear of each other.
 */
using Engine.UI;

namespace Quorvane.Tests;

public class HudLayoutTests
{
    /// <summary>
    /// Paths for GameObject.Find. Entries containing "Entrance" are filtered out by that word where
    /// entrances must not be compared, so a new entry's name decides which checks it joins.
    /// </summary>
    private static readonly string[] Bars =
    [
        "MovesCanvas/SafeArea/bg", "GoalsWidget", "ScoreWidget", "PowerupBar", "Entrances",
        "TopBarCanvas/SafeArea/CashOutBalance", "TopBarCanvas/SafeArea/Pause", "GoalsCanvas/SafeArea/Level",
        "SurveyEntrance/Bg/Label",
    ];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 1000)]
    [InlineData(1280, 720)]
    public void TheBarsStayInTheWindowAndClearOfEveryLevelsBoard(int width, int height)
    {
        using var game = BoardFixture.Level(1);
        Screen.SetResolution(width, height);
        GuideCtrl.Instance!.ShowCashOutGuide(); // The coin bar it lifts is measured too.
        var coinBar = (RectTransform)GuideCtrl.Instance.bonusBarTrans;
        Assert.Equal(GameObject.Find("TopBarCanvas/SafeArea/CashOutBalance")!.ScreenCenter(), coinBar.GameObject.ScreenCenter());
        for (int level = 1; level <= GameplayConstants.configuredLevelNum; level++)
        {
            game.Step(2);
            Rect board = BoardOnScreen(game);

            // The coin bar is appended by reference because it comes from the guide, not from a
            // path in Bars.
            foreach (RectTransform bar in Bars.Select(bar => (RectTransform)GameObject.Find(bar)!.Transform).Append(coinBar))
            {
                Rect area = bar.ScreenRect();
                // Only vertical separation counts here: a bar beside the board at the same height
                // fails, even if the two do not touch.
                Assert.True(area.Min.Y > board.Max.Y || area.Max.Y < board.Min.Y, $"{bar.Path} meets the board of level {level}");
                Assert.True(area.Min.X >= 0f && area.Min.Y >= 0f && area.Max.X <= width && area.Max.Y <= height);
            }

            // From level 5 on the banner takes the foot of the window; the entrances keep clear of it and of the HUD.
            GameObject? banner = GameObject.Find("Banner/Strip") is { ActiveInHierarchy: true } shown ? shown : null;
            Assert.Equal(level >= 5, banner != null);
            // Leaves the entrances out, since they are compared with this list and would otherwise
            // meet themselves.
            Rect[] hud =
            [
                .. Bars.Where(bar => !bar.Contains("Entrance", StringComparison.Ordinal))
                    .Select(bar => ((RectTransform)GameObject.Find(bar)!.Transform).ScreenRect()),
                coinBar.ScreenRect(),
                .. banner == null ? [] : new[] { ((RectTransform)banner.Transform).ScreenRect() },
            ];
            foreach (Rect entrance in DrawnEntrances())
            {
                Assert.All(hud, area => Assert.True(Apart(entrance, area), $"The entrances meet {area} at level {level}"));
            }

            // Moves the same game on, so state left by one level is carried into the measurements
            // of the next.
            game.GameScreen.NextLevel(add: true);
        }
    }

    /// <summary>The entrance row, and the survey's label where it is drawn: it is wider than its entrance.</summary>
    internal static IEnumerable<Rect> DrawnEntrances()
    {
        yield return ((RectTransform)GameObject.Find("Entrances")!.Transform).ScreenRect();
        GameObject label = GameObject.Find("SurveyEntrance/Bg/Label")!;
        if (label.GetComponent<Text>()!.Enabled)
        {
            yield return ((RectTransform)label.Transform).ScreenRect();
        }
    }

    /// <summary>
    /// One free axis is enough, and shared edges count as apart: X ranges 0 to 10 and 10 to 20 pass
    /// whatever their heights.
    /// </summary>
    internal static bool Apart(Rect one, Rect other) =>
        one.Max.X <= other.Min.X || other.Max.X <= one.Min.X || one.Max.Y <= other.Min.Y || other.Max.Y <= one.Min.Y;

    /// <summary>Everything drawn at the board's cells, the rims around them included.</summary>
    private static Rect BoardOnScreen(BoardFixture game)
    {
        // Sprites are matched to cells by exact X and Y, ignoring depth. A sprite centred on a
        // cell therefore counts with its full bounds, even where it reaches past the cell.
        HashSet<Vector2> cells = [.. game.Board.TilePositions.Select(position => position.AsVector2())];
        Vector2[] corners =
        [
            .. EngineObject.FindAll<SpriteRenderer>()
                .Where(drawn => drawn.GameObject.ActiveInHierarchy && cells.Contains(drawn.Transform.Position.AsVector2()))
                .SelectMany(drawn => new[] { drawn.Bounds.Min, drawn.Bounds.Max })
                .Select(corner => Camera.Main!.WorldToScreenPoint(corner).AsVector2()),
        ];
        // Aggregate without a seed throws on an empty sequence, so a board with nothing drawn
        // fails here first.
        Assert.NotEmpty(corners);
        return Rect.FromMinMax(
            corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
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
        // The entrances cannot be found at this point, so looking up their paths would fail on
        // null.
        Assert.All(Bars.Where(bar => !bar.Contains("Entrance", StringComparison.Ordinal)), bar =>
        {
            Rect area = ((RectTransform)GameObject.Find(bar)!.Transform).ScreenRect();
            Assert.True(Apart(hint, area), $"The hint covers {bar}");
        });
    }
}
