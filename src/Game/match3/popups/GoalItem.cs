using Engine.UI;

namespace Quorvane;

/// <summary>One goal of a level's preview: its picture and how many to collect.</summary>
public sealed class GoalItem : Component
{
    [Serialized] private Image tileImage = null!;
    [Serialized] private Text amountText = null!;

    public void Initialize(Sprite? sprite, int amount) => (tileImage.Sprite, amountText.Value) = (sprite, $"{amount}");
}
