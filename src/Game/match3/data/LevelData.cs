namespace Quorvane;

/// <summary>One level: its board, goals and limits.</summary>
public sealed class LevelData : DataAsset
{
    /// <summary>The same as the number in the asset's path.</summary>
    public int Number;
    public int Width;
    public int Height;
    public int Moves;
    public int Star1Score;
    public int Star2Score;
    public int Star3Score;
    public bool IsCrusherAvailable;
    public bool IsBombAvailable;
    public bool IsSwapAvailable;
    public bool IsColorBombAvailable;

    /// <summary>Whether winning turns the remaining moves into boosters.</summary>
    public bool EndGameAward;

    /// <summary>Row by row from the top.</summary>
    public List<LevelTileData> Tiles = [];
    public List<LevelGoalData> Goals = [];
    public List<ColorTileType> AvailableColors = [];

    /// <summary>Makes all six colours available; an aid to authoring.</summary>
    public void Initialize() => AvailableColors.AddRange(Enum.GetValues<ColorTileType>());

    public bool Offers(PowerupType type) => type switch
    {
        PowerupType.Crusher => IsCrusherAvailable,
        PowerupType.Bomb => IsBombAvailable,
        PowerupType.Swap => IsSwapAvailable,
        _ => IsColorBombAvailable,
    };

    public int StarsFor(int score) => score >= Star3Score ? 3 : score >= Star2Score ? 2 : score >= Star1Score ? 1 : 0;

    protected override void Validate()
    {
        if (Width < 1 || Height < 1 || Tiles.Count != Width * Height)
        {
            throw new InvalidDataException($"{Tiles.Count} tiles do not make a board of {Width} x {Height}");
        }
    }
}
