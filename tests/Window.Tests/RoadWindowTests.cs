/*
 * Plays the game in a real window with the display's pointer: from loading to the map, through a
 * won level with its chest and cash-out guide, to a lost level started over, and back to the map.
 * It is one long sequence, in which a click relies on the screen or popup that the steps before it
 * left open. StepUntil and PumpUntil wait for a state, StepSeconds for a span of game time.
 * PlayChain makes the moves on the board and returns when they have resolved.
 */
using Engine.Backend;
using Engine.Ecs;
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

/// <summary>The player's road through the game, played with the display's mouse on two seeded levels.</summary>
public sealed class RoadWindowTests
{
    /// <summary>
    /// The window is opened under this title and the mouse finds it by the same title, so both must
    /// use this constant.
    /// </summary>
    private const string Title = "Quorvane road test";

    [WindowFact(RealMouse.Tool)]
    public void FromLoadingToAWonLevelAndTheNextAndALostLevelTriedAgain()
    {
        // Cells count row by row, five to a row, so the last row, 11123, starts at cell 20. Its
        // three 1s, cells 20 to 22, reach the goal's amount of 3 in one chain.
        string won = BoardDrawing.ToLevelAsset("12345/23451/34512/45123/11123", null, [new() { Amount = 3 }]);
        // The second level has one move and a goal of 50, which a chain of two cannot reach.
        // Replace changes nothing when it finds no match, so these strings must follow the asset's
        // exact spelling and spacing.
        string lost = won.Replace("\"Number\":1", "\"Number\":2").Replace("\"Moves\":99", "\"Moves\":1")
            .Replace("\"Amount\":3", "\"Amount\":50");
        using var game = new CashOutHarness(new HarnessOptions
        {
            Backend = new RaylibBackend(Title),
            RealInput = true,
            Files = { ["Levels/1.asset.json"] = won, ["Levels/2.asset.json"] = lost },
        });
        var mouse = new RealMouse(game, Title);

        game.Boot();
        game.StepSeconds(6.5f);
        Assert.NotNull(EngineObject.FindFirst<LevelScreen>());
        // The chest can exist before its button is active, so both are awaited; the click needs a
        // control that can be reached.
        game.StepUntil(() => game.Chest() is not null && game.ChestPart("NoThanks").ActiveInHierarchy);
        Screenshot.Take(game, "road-1-map-chest");
        mouse.Click(game.ChestPart("NoThanks"));
        game.StepUntil(() => game.Chest() is null);
        game.StepSeconds(0.5f);
        Screenshot.Take(game, "road-2-map");

        LevelScreen map = EngineObject.FindFirst<LevelScreen>()!;
        mouse.Click(map.Buttons.First(button => button.NumLevel == 1).GetComponentInChildren<Button>()!.GameObject);
        game.StepSeconds(0.6f);
        StartGamePopup start = map.CurrentPopups.Peek().GetComponent<StartGamePopup>()!;
        Screenshot.Take(game, "road-3-start");
        mouse.Click(start.Transform.Find("Play")!.GameObject);
        game.StepSeconds(1.5f);
        GameScreen screen = EngineObject.FindFirst<GameScreen>()!;
        Assert.Equal(1, screen.LevelData.Number);

        PlayChain(game, mouse, screen, 20, 21, 22);
        game.StepUntil(() => game.Chest() is not null);
        game.StepSeconds(2f);
        Screenshot.Take(game, "road-4-chest");
        mouse.Click(game.ChestPart("OpenBtn"));
        game.PumpUntil(() => CashOutData.Instance.withdrawRewardDTO is not null);
        game.StepSeconds(0.8f);
        Screenshot.Take(game, "road-5-chest-open");
        Assert.StartsWith("+", game.ChestPart("RewardNum").GetComponent<Text>()!.Value);
        game.StepUntil(() => screen.CurrentPopups.Count > 0);
        game.StepSeconds(0.6f);
        Assert.True(CashOutData.Instance.Bonus > 0m);

        // With the chest gone, the coin bar stands lifted above the win popup, and leads into the form's own guide.
        GameObject coinBar = GuideCtrl.Instance!.bonusBarTrans.GameObject;
        Assert.True(coinBar.ActiveInHierarchy && GuideCtrl.Instance.mask.ActiveInHierarchy);
        Screenshot.Take(game, "road-6-win-coin-bar-guide");
        mouse.Click(coinBar);
        NewCashOutFormCtrl? form = null;
        // Each try stores the form it finds, so the successful one leaves it set for the clicks
        // below. While there is no form, the comparison of null with true gives false and the wait
        // goes on.
        game.PumpUntil(() => (form = CUIManager.Instance.GetForm<NewCashOutFormCtrl>(CashOutFormPath.NewCashOutForm))
            ?.GuideRoot.ActiveInHierarchy == true);
        game.StepSeconds(0.5f);
        Screenshot.Take(game, "road-6-cash-out-guide");
        // Three clicks on the mask take the guide through steps 2 to 4; after the click on the
        // cash-out button that follows, the index must be 5.
        for (int step = 2; step <= 4; step++)
        {
            mouse.Click(form!.maskBtn);
            game.StepSeconds(0.6f);
        }

        mouse.Click(form!.CashOutBtn);
        game.StepSeconds(1.2f);
        Assert.Equal(5, form.guideIndex);

        // No account is stored yet: the button asks for one, which the player leaves for later.
        mouse.Click(CUIManager.Instance.GetForm<InformationFormCtrl>(CashOutFormPath.InformationForm)!.CloseBtn);
        game.StepSeconds(0.5f);
        mouse.Click(form.CloseBtn);
        game.StepSeconds(0.5f);
        Screenshot.Take(game, "road-6-win");

        mouse.Click(screen.CurrentPopups.Peek().Transform.Find("Next")!.GameObject);
        game.StepSeconds(0.5f);
        // The same GameScreen goes on with the second level, so the variable stays in use; the
        // stored progress must have moved on as well.
        Assert.Equal((2, 2), (screen.LevelData.Number, Preferences.GetInt("next_level")));

        // Two cells spend the only move and leave the goal unmet, which brings up the popup for a
        // lost level.
        PlayChain(game, mouse, screen, 20, 21);
        game.StepUntil(() => screen.CurrentPopups.Count > 0);
        game.StepSeconds(0.6f);
        Screenshot.Take(game, "road-7-out-of-moves");
        mouse.Click(screen.CurrentPopups.Peek().Transform.Find("GiveUp")!.GameObject);
        game.StepSeconds(0.6f);
        // Giving up starts the level over: the loss is cleared and the single move is back.
        Assert.Equal((false, 1), (screen.PlayerLost, World.Default.GetSystem<UpdateRemainingMovesUiSystem>().NumRemainingMoves));

        game.StepSeconds(3f);
        mouse.Click(GameObject.Find("TopBarCanvas/SafeArea/Pause")!);
        game.StepSeconds(0.6f);
        Screenshot.Take(game, "road-8-pause");
        mouse.Click(screen.CurrentPopups.Peek().Transform.Find("Quit")!.GameObject);
        game.StepSeconds(1.5f);
        map = EngineObject.FindFirst<LevelScreen>()!;
        // Only the first level was won, so it alone may show stars.
        Assert.Equal([1], map.Buttons.Where(button => button.LitStars > 0).Select(button => button.NumLevel));
        Screenshot.Take(game, "road-9-map-again");
    }

    /// <summary>
    /// Drags over the cells in the order given and returns once the move has resolved, so a caller
    /// can go straight on to wait for what it leads to.
    /// </summary>
    private static void PlayChain(EngineHarness game, RealMouse mouse, GameScreen screen, params int[] cells)
    {
        PlayerInputSystem input = World.Default.GetSystem<PlayerInputSystem>();
        // The drag waits for the board to take input and for the canvas to be empty, as anything
        // left on it could catch the pointer.
        game.StepUntil(() => input.AcceptsInput && screen.Canvas.Transform.ChildCount == 0);
        LevelCreationSystem board = World.Default.GetSystem<LevelCreationSystem>();
        // Tile positions are in the world, while the pointer needs screen points, so the main
        // camera converts each one.
        mouse.Drag([.. cells.Select(cell => Camera.Main!.WorldToScreenPoint(board.TilePositions[cell]).AsVector2())]);
        game.StepUntil(() => !input.IsMoveResolving);
        game.Step();
    }
}
