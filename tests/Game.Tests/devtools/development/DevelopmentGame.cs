using AB;
using Quorvane.BundlePacker;
using Quorvane.CashOutService;
using Vindu;

namespace Quorvane.Tests;

/// <summary>A booted development build whose bundle host serves the shipped bundles, with its test menu open.</summary>
internal sealed class DevelopmentGame : IDisposable
{
    // A stand-in takes the chest's path, whose real form would ask the cash-out service for a reward.
    private const string StandInForm = """{ "layer": 5, "components": { "Canvas": {}, "CanvasScaler": {}, "CUIForm": {} } }""";

    private readonly ResourceServer _server = new(
        Path.Combine(Repository.Root, PackPlan.OutputFolder), message => throw new InvalidOperationException(message));

    public DevelopmentGame()
    {
        Game = new GameHarness(new HarnessOptions
        {
            DevelopmentBuild = true,
            Settings = { [AbUtility.TestHostSetting] = _server.Address },
            Files =
            {
                [CashOutFormPath.OpenChestForm + ".template.json"] = StandInForm,
            },
        });
        Game.BootWithoutLoadingForm();
        CUIManager.Instance.OpenForm(UIFormName.Canvas_Test, useFormPool: true, useCameraRenderMode: false);
        Game.Step();
        Menu = CUIManager.Instance.GetForm(UIFormName.Canvas_Test)!.GetComponent<UITest>()!;
    }

    public GameHarness Game { get; }

    public UITest Menu { get; }

    /// <summary>Clicks the menu's button with the caption and waits until the form at the path is open.</summary>
    public CUIForm OpenFromMenu(string caption, string formPath)
    {
        Game.Click(Menu.testButtons.Single(button => button.GetComponentInChildren<Engine.UI.Text>()!.Value == caption));
        Game.PumpUntil(() => CUIManager.Instance.GetForm(formPath) != null);
        Game.Step();
        return CUIManager.Instance.GetForm(formPath)!;
    }

    public void Dispose()
    {
        Game.Dispose();
        _server.Dispose();
    }
}
