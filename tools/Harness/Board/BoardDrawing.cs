using System.Text.Json;

namespace Quorvane.Tests;

/// <summary>
/// Boards as text, rows parted by '/': 1 to 6 are colours, G S W blockers, C U D collectibles, '#' a hole and '_' an
/// empty cell. Slots are a second drawing of the same shape, with 'i' for ice, 'j' for jelly and '.' for none.
/// </summary>
public static class BoardDrawing
{
    internal const string Colors = "123456";
    internal const string Blockers = "GSW";
    internal const string Collectibles = "CUD";
    internal const string Slots = ".ij";

    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    /// <summary>A level 1 that offers everything; unless goals are given, no test wins it by accident.</summary>
    public static string ToLevelAsset(
        string cells, string? slots, LevelGoalData[]? goals = null, int moves = 99, bool endGameAward = false)
    {
        string[] rows = cells.Split('/');
        string? under = slots?.Replace("/", "");
        return JsonSerializer.Serialize(new
        {
            type = nameof(LevelData),
            Number = 1,
            Width = rows[0].Length,
            Height = rows.Length,
            Moves = moves,
            EndGameAward = endGameAward,
            Star1Score = 100,
            Star2Score = 200,
            Star3Score = 300,
            IsCrusherAvailable = true,
            IsBombAvailable = true,
            IsSwapAvailable = true,
            IsColorBombAvailable = true,
            Tiles = string.Concat(rows).Select((symbol, cell) => ToCell(symbol, under?[cell] ?? '.')),
            Goals = goals ?? [new LevelGoalData { Amount = 999 }],
            AvailableColors = new[] { ColorTileType.Color6 },
        }, WithFields);
    }

    public static string OfCells(LevelCreationSystem board) => Draw(board, cell =>
        board.TryGet(cell, out TileData tile) ? Colors[(int)tile.Type]
        : board.TryGet(cell, out BlockerData blocker) ? Blockers[(int)blocker.Type]
        : board.TryGet(cell, out CollectibleData collectible) ? Collectibles[(int)collectible.Type]
        : board.Holds<HoleSlotData>(cell) ? '#' : '_');

    public static string OfSlots(LevelCreationSystem board) =>
        Draw(board, cell => Slots[(int)(board.Slots[cell]?.GetComponent<Slot>()!.Type ?? SlotType.Normal)]);

    private static string Draw(LevelCreationSystem board, Func<int, char> symbolOf) => string.Join(
        '/', Enumerable.Range(0, board.TileEntities.Length).Select(symbolOf).Chunk(board.Width)
            .Select(row => new string(row)));

    private static object ToCell(char symbol, char slot) => new
    {
        TileType = symbol switch
        {
            '#' => TileType.Hole,
            '_' => TileType.Empty,
            _ when Colors.Contains(symbol) => TileType.Color,
            _ when Blockers.Contains(symbol) => TileType.Blocker,
            _ when Collectibles.Contains(symbol) => TileType.Collectible,
            _ => throw new ArgumentException($"'{symbol}' is no cell."),
        },
        ColorTileType = Math.Max(0, Colors.IndexOf(symbol)),
        BlockerType = Math.Max(0, Blockers.IndexOf(symbol)),
        CollectibleType = Math.Max(0, Collectibles.IndexOf(symbol)),
        SlotType = Slots.IndexOf(slot),
    };
}
