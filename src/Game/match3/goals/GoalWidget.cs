using Engine.Animation;
using Engine.UI;

namespace Quorvane;

/// <summary>One goal on the goals bar: its picture, and a count that turns into a tick.</summary>
public sealed class GoalWidget : Behaviour
{
    private const float DestroyDelay = 0.1f;

    private static readonly int Pop = Animator.IdOf("Pop");

    [Serialized] private List<Sprite> colorTileSprites = [];
    [Serialized] private List<Sprite?> slotSprites = [];
    [Serialized] private List<Sprite> blockerTileSprites = [];
    [Serialized] private List<Sprite> collectibleTileSprites = [];
    [Serialized] private Image image = null!;
    [Serialized] private GameObject amountGroup = null!;
    [Serialized] private Text label = null!;
    [Serialized] private Image tickImage = null!;
    [Serialized] private Animator tickAnimator = null!;

    private GoalTally tally = null!;
    private int goal;

    /// <summary>The amount the label shows.</summary>
    private int shown;

    public bool IsCompleted => tally.IsCompleted(goal);

    public Sprite? Picture => image.Sprite;

    /// <summary>Shows goal number <paramref name="goal"/> of the tally.</summary>
    public void Initialize(GoalTally goals, int goal)
    {
        (tally, this.goal) = (goals, goal);
        LevelGoalData data = goals[goal];
        image.Sprite = data.Type switch
        {
            GoalType.CollectSlots => slotSprites[(int)data.SlotType],
            GoalType.CollectBlockers => blockerTileSprites[(int)data.BlockerType],
            GoalType.CollectCollectibles => collectibleTileSprites[(int)data.CollectibleType],
            _ => colorTileSprites[(int)goals.ColorOf(goal)],
        };
        ShowAmount();
    }

    /// <summary>Brings the label up to the tally; the goal sounds and ticks as it is reached.</summary>
    public void Show()
    {
        if (tally.Left(goal) == shown)
        {
            return;
        }

        ShowAmount();
        if (IsCompleted)
        {
            SoundPlayer.PlaySoundFx("ReachedGoal");
            tickAnimator.SetTrigger(Pop);
        }
    }

    /// <summary>Hidden at once, so that the next level's goals have the bar to themselves.</summary>
    public void SelfDestroy()
    {
        GameObject.SetActive(false);
        Destroy(GameObject, DestroyDelay);
    }

    private void ShowAmount()
    {
        shown = tally.Left(goal);
        label.Value = $"{shown}";
        amountGroup.SetActive(!IsCompleted);
        tickImage.GameObject.SetActive(IsCompleted);
    }
}
