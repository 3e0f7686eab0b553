/*
 * Opens the development overlay, the console, the test menu, the resource dump and the SDK form
 * over a running board, one after another in a single game. Each is pictured, and AssertInside
 * checks that its texts stay within its panel. The order matters: the console is closed before the
 * menu is opened, and the dump before the next form, while the test menu's buttons are used twice.
 */
using Engine.UI;
using Framework;
using Quorvane.App;
using Vindu;

namespace Quorvane.Tests;

public sealed class DeveloperToolsWindowTests
{
    [WindowFact]
    public void TheOverlayTheConsoleAndTheTestMenuShowOverTheBoardEachInsideItsPanel()
    {
        using var game = new GameHarness(Screenshot.InWindow() with { DevelopmentBuild = true });
        using var bundles = BundleHostSetup.Install();
        game.BootWithoutLoadingForm();
        GameScreen.OpenAtLevel(1);
        // Ninety frames of 1/60 second make 1.5 seconds, in which the board can settle.
        game.Step(90, delta: 1f / 60);
        Screenshot board = Screenshot.Take(game, "devtools-1-overlay");
        UIDebug overlay = EngineObject.FindFirst<UIDebug>()!;
        AssertInside(overlay.btnFPS!);
        Assert.True(board.DistinctColors > 50);

        // Both entries are awkward on purpose: one is too long for a row and the other contains a
        // line break. They are logged before the console opens, so its rows have to cope with them
        // when they are measured.
        EngineLog.Warning("A warning from the test, long enough to show that a row keeps to one line of the window");
        EngineLog.Error("An error from the test\n   at its second line");
        ConsoleWindowManager windows = ConsoleWindowManager.Instance!;
        game.Click(windows.detectorWindow!.Transform.Find("Button")!.GameObject);
        game.Step(5);
        Screenshot.Take(game, "devtools-2-console");
        AssertInside(windows.logWindow!);
        // The error above was provoked by the test itself, so it is taken from the harness here.
        game.TakeErrors();
        windows.CloseWindow(windows.logWindow);

        game.Click(overlay.btnFPS!);
        game.Step(5);
        Screenshot menu = Screenshot.Take(game, "devtools-3-test-menu");
        AssertInside(CUIManager.Instance.GetForm(UIFormName.Canvas_Test)!.Transform.Find("Panel")!.GameObject);
        Assert.True(menu.DistinctColors > 50);

        UITest tests = CUIManager.Instance.GetForm(UIFormName.Canvas_Test)!.GetComponent<UITest>()!;
        game.Click(tests.testButtons[1]);
        // The form need not exist in the frame of the click, so frames are pumped until the
        // manager knows it.
        game.PumpUntil(() => CUIManager.Instance.GetForm(CUIID.Canvas_Dump_Res) != null);
        UIDumpRes dump = CUIManager.Instance.GetForm(CUIID.Canvas_Dump_Res)!.GetComponent<UIDumpRes>()!;
        dump.inFilterRegex!.Value = "";
        dump.searchType!.Value = 4;
        game.Click(dump.btnSearch!);
        game.Step(5);
        Screenshot.Take(game, "devtools-4-resource-dump");
        AssertInside(dump.Transform.Find("Panel")!.GameObject);
        game.Click(dump.searchType);
        game.Step(5);
        Screenshot.Take(game, "devtools-5-resource-types");
        // The click above opened the list of types; it is closed first so that the close button
        // can be reached.
        dump.searchType.Close();
        game.Click(dump.btnClose!);

        game.Click(tests.testButtons[2]);
        game.PumpUntil(() => CUIManager.Instance.GetForm(CUIID.Canvas_GoogleSDK) != null);
        game.Step(5);
        Screenshot.Take(game, "devtools-6-google-sdk");
        AssertInside(CUIManager.Instance.GetForm(CUIID.Canvas_GoogleSDK)!.Transform.Find("Panel")!.GameObject);
    }

    /// <summary>Every text of the panel lies within the panel's rectangle on screen.</summary>
    private static void AssertInside(GameObject panel)
    {
        // Both rectangles are in screen coordinates, so nesting and scaling inside the panel play
        // no part.
        Rect area = ((RectTransform)panel.Transform).ScreenRect();
        Assert.All(panel.GetComponentsInChildren<Text>(), text =>
        {
            Rect rect = text.RectTransform.ScreenRect();
            // Half a pixel of slack on each side absorbs rounding: with a right edge at 400, a
            // text ending at 400.4 passes and one at 400.6 fails.
            Assert.True(
                rect.Min.X >= area.Min.X - 0.5f && rect.Min.Y >= area.Min.Y - 0.5f
                && rect.Max.X <= area.Max.X + 0.5f && rect.Max.Y <= area.Max.Y + 0.5f,
                $"{text.Transform.Path} at {rect} is outside {area}");
        });
    }
}
