using Engine.UI;

namespace Quorvane;

/// <summary>A goal's picture with a tick or a cross.</summary>
public sealed class EndGameGoalItem : Component
{
    [Serialized] private Image tileImage = null!;
    [Serialized] private Image tickImage = null!;
    [Serialized] private Image crossImage = null!;

    public void Initialize(Sprite? sprite, bool completed) =>
        (tileImage.Sprite, tickImage.Enabled, crossImage.Enabled) = (sprite, completed, !completed);
}
