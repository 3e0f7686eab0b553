using Vindu;

namespace Quorvane.Tests;

/// <summary>The chest form as a player meets it.</summary>
public static class ChestGestures
{
    /// <summary>The chest form that is showing, or null.</summary>
    public static OpenChestFormCtrl? Chest(this GameHarness game) =>
        CUIManager.Instance.GetForm<OpenChestFormCtrl>(CashOutFormPath.OpenChestForm);

    /// <summary>The chest's control of that name: "OpenBtn", "NoThanks", "RewardNum".</summary>
    public static GameObject ChestPart(this GameHarness game, string name) =>
        game.Chest()?.Transform.Find(name)?.GameObject ?? throw new InvalidOperationException("No chest is showing.");

    /// <summary>Waits for the chest and its way out, and takes it: the chest closes without a reward.</summary>
    public static void DeclineChest(this GameHarness game)
    {
        game.StepUntil(() => game.Chest() is not null && game.ChestPart("NoThanks").ActiveInHierarchy);
        game.Click(game.ChestPart("NoThanks"));
        game.StepUntil(() => game.Chest() is null);
    }
}
