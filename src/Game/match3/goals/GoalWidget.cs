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

    private LevelGoal goal = null!;
    private ColorTileType colorTileType;
    private LevelGoalData cachedGoalData = null!;
    private TilePools cachedTilePools = null!;

    public bool IsCompleted => goal.IsCompleted;

    public Sprite? Picture => image.Sprite;

    public void Initialize(LevelGoalData data, TilePools tilePools)
    {
        (cachedGoalData, cachedTilePools, goal) = (data, tilePools, new LevelGoal(data));
        colorTileType = data.Type == GoalType.CollectRandomTiles
            ? tilePools.ColorOf(data.RandomColorTileType)
            : data.ColorTileType;
        image.Sprite = data.Type switch
        {
            GoalType.CollectSlots => slotSprites[(int)data.SlotType],
            GoalType.CollectBlockers => blockerTileSprites[(int)data.BlockerType],
            GoalType.CollectCollectibles => collectibleTileSprites[(int)data.CollectibleType],
            _ => colorTileSprites[(int)colorTileType],
        };
        ShowAmount();
    }

    public void OnGameRestarted() => Initialize(cachedGoalData, cachedTilePools);

    public void OnTileDestroyed(TileDestroyedEvent evt) =>
        CountIf(goal.Type is GoalType.CollectTiles or GoalType.CollectRandomTiles && evt.Type == colorTileType);

    public void OnSlotDestroyed(SlotDestroyedEvent evt) =>
        CountIf(goal.Type == GoalType.CollectSlots && evt.Type == cachedGoalData.SlotType);

    public void OnBlockerDestroyed(BlockerDestroyedEvent evt) =>
        CountIf(goal.Type == GoalType.CollectBlockers && evt.Type == cachedGoalData.BlockerType);

    public void OnCollectibleCollected(CollectibleCollectedEvent evt) =>
        CountIf(goal.Type == GoalType.CollectCollectibles && evt.Type == cachedGoalData.CollectibleType);

    /// <summary>Hidden at once, so that the next level's goals have the bar to themselves.</summary>
    public void SelfDestroy()
    {
        GameObject.SetActive(false);
        Destroy(GameObject, DestroyDelay);
    }

    private void CountIf(bool isWanted)
    {
        if (isWanted && !IsCompleted)
        {
            UpdateAmount();
        }
    }

    private void UpdateAmount()
    {
        goal.UpdateAmount(-1);
        ShowAmount();
        if (IsCompleted)
        {
            SoundPlayer.PlaySoundFx("ReachedGoal");
            tickAnimator.SetTrigger(Pop);
        }
    }

    private void ShowAmount()
    {
        label.Value = $"{goal.Amount}";
        amountGroup.SetActive(!IsCompleted);
        tickImage.GameObject.SetActive(IsCompleted);
    }
}
