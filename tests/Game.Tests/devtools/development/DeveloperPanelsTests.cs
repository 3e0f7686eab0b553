using Vindu;

namespace Quorvane.Tests;

public sealed class DeveloperPanelsTests : IDisposable
{
    private readonly GameHarness _game = new(new HarnessOptions { DevelopmentBuild = true });

    public DeveloperPanelsTests() => _game.BootWithoutLoadingForm();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheKeyOpensTheMenuWhoseEntriesOpenThePanelsUntilTheyAreAllClosed()
    {
        DeveloperPanels menu = EngineObject.FindFirst<DeveloperPanels>()!;
        Assert.False(menu.IsShown);

        _game.Play(input => input.Tap(DeveloperPanels.ToggleKey));
        _game.Step();
        Assert.True(menu.IsShown);

        foreach (string entry in new[] { "Environments", "HTTP test: game server", "Demo: table view" })
        {
            _game.Click(ButtonOf(entry));
            Assert.False(menu.IsShown);
            _game.Play(input => input.Tap(DeveloperPanels.ToggleKey));
        }

        _game.Step(2);
        Assert.NotNull(CUIManager.Instance.GetForm<ServiceSelectForm>(ServiceSelectForm.FormPath));
        Assert.NotNull(EngineObject.FindFirst<HttpTest2>());
        Assert.NotNull(EngineObject.FindFirst<TableViewDemo>());

        _game.Click(ButtonOf("Close all"));
        _game.Step(2);
        Assert.False(menu.IsShown);
        Assert.Null(EngineObject.FindFirst<HttpTest2>());
        Assert.Null(EngineObject.FindFirst<TableViewDemo>());
        Assert.Null(CUIManager.Instance.GetForm<ServiceSelectForm>(ServiceSelectForm.FormPath));
    }

    private static GameObject ButtonOf(string label) => EngineObject.FindAll<Engine.UI.Text>()
        .First(text => text.Value == label && text.IsActiveAndEnabled).Transform.Parent!.GameObject;
}
