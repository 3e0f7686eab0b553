/*
 * Fills in the heading of a level preview and adds one GoalItem under goalGroup for each goal. A
 * subclass calls ShowLevel and ShowGoals with the same level data. ShowGoals gets each picture
 * from SpriteOf, which uses the goal's enum value as an index into the sprite list for its kind,
 * so those lists must keep the order of their enums.
 */
using Engine.UI;

namespace Quorvane;

/// <summary>A popup that lists a level's goals with their pictures, as the start and the goals popups do.</summary>
public abstract class GoalsPreviewPopup : Popup
{
    private const int LevelTextId = 11;
    private const int MovesTextId = 13;

    [Serialized] protected List<Sprite> colorTileSprites = [];
    [Serialized] protected List<Sprite?> slotSprites = [];
    [Serialized] protected List<Sprite> blockerTileSprites = [];
    [Serialized] protected List<Sprite> collectibleTileSprites = [];
    [Serialized] protected Transform goalGroup = null!;
    [Serialized] protected GoalItem goalPrefab = null!;
    [Serialized] protected Text moveText = null!;
    [Serialized] protected Text levelText = null!;

    protected void ShowLevel(int level, LevelData levelData)
    {
        levelText.Value = string.Format(ResManager.GetGameLocalizationStringById(LevelTextId, levelText), level);
        moveText.Value = string.Format(ResManager.GetGameLocalizationStringById(MovesTextId, moveText), levelData.Moves);
    }

    /// <param name="colors">The colours that random colours stand for; a goal beyond them shows no picture.</param>
    protected void ShowGoals(LevelData levelData, IReadOnlyList<ColorTileType> colors)
    {
        // Items are only added here, so a second call on the same popup would list the goals
        // twice.
        foreach (LevelGoalData goal in levelData.Goals)
        {
            Instantiate(goalPrefab, goalGroup).Initialize(SpriteOf(goal, colors), goal.Amount);
        }
    }

    /// <summary>
    /// With colors holding the values 4, 0, 2, a random goal of value 1 shows colorTileSprites[0],
    /// while one of value 3 is not below the count and gets null.
    /// </summary>
    private Sprite? SpriteOf(LevelGoalData goal, IReadOnlyList<ColorTileType> colors) => goal.Type switch
    {
        GoalType.CollectTiles => At(colorTileSprites, (int)goal.ColorTileType),
        GoalType.CollectRandomTiles => (int)goal.RandomColorTileType < colors.Count
            ? At(colorTileSprites, (int)colors[(int)goal.RandomColorTileType])
            : null,
        GoalType.CollectSlots => At(slotSprites, (int)goal.SlotType),
        GoalType.CollectBlockers => At(blockerTileSprites, (int)goal.BlockerType),
        GoalType.CollectCollectibles => At(collectibleTileSprites, (int)goal.CollectibleType),
        _ => null,
    };

    private static Sprite? At(IReadOnlyList<Sprite?> sprites, int index) =>
        index >= 0 && index < sprites.Count ? sprites[index] : null;
}
