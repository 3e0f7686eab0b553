namespace Quorvane.Tests;

/// <summary>
/// Drawn boards and what the rules make of them, shared by the tests of the scene and of the board model, which must
/// agree. New tiles have colour 6.
/// </summary>
public static class BoardTables
{
    public const string Ones = "1111/1111/1111/1111";

    /// <summary>The board of <see cref="ChainPaths"/>.</summary>
    public const string ChainCells = "1112/1121/1W1D/1341";

    /// <summary>A column before and after a fall.</summary>
    public static TheoryData<string, string> Falls => new()
    {
        { "1/_/2/_", "6/6/1/2" },
        { "1/#/_", "6/#/1" },
        { "#/_/1/#/_/#", "#/6/6/#/1/#" },
        { "1/_/W/_", "6/1/W/_" },
        { "_/G/1/#/_/S/_", "6/G/_/#/1/S/_" },
        { "D/_/1", "6/D/1" },
        { "D/_/W", "6/D/W" },
    };

    /// <summary>Treats that land at the foot of their column and are taken before the move ends.</summary>
    public static TheoryData<string, string> Landings => new()
    {
        { "D/_", "6/6" },
        { "D/_/#/#", "6/6/#/#" },
        { "D/D/_", "6/6/6" },
    };

    /// <summary>A booster fired at a cell of "11111/11111/111#1/11111/11111", and what its blast leaves.</summary>
    public static TheoryData<BoosterType, int, string> Blasts => new()
    {
        { BoosterType.Horizontal, 11, "11111/11111/___#_/11111/11111" },
        { BoosterType.Vertical, 8, "111_1/111_1/111#1/111_1/111_1" },
        { BoosterType.DiagonalLeft, 0, "_1111/1_111/11_#1/111_1/1111_" },
        { BoosterType.DiagonalRight, 17, "11111/1111_/111#1/11_11/1_111" },
        { BoosterType.Cross, 11, "1_111/1_111/___#_/1_111/1_111" },
        { BoosterType.Star, 12, "_1_1_/1___1/___#_/1___1/_1_1_" },
    };

    /// <summary>
    /// The chain 8, 9, 10 of "2235/2235/1115" with boosters on 8 (the first) and 9 (vertical): the second waits in
    /// the queue, or the first one's blast reaches it.
    /// </summary>
    public static TheoryData<BoosterType, string> ChainBoosters => new()
    {
        { BoosterType.Vertical, "6665/6635/6635" },
        { BoosterType.Horizontal, "6666/2665/2635" },
    };

    /// <summary>The size and direction of a match, the threshold of a line booster, and the booster earned.</summary>
    public static TheoryData<int, MoveDirection, int, BoosterType?> BoosterSizes => new()
    {
        { 5, MoveDirection.Horizontal, 6, null },
        { 6, MoveDirection.Horizontal, 6, BoosterType.Horizontal },
        { 7, MoveDirection.Vertical, 6, BoosterType.Vertical },
        { 6, MoveDirection.DiagonalLeft, 6, BoosterType.DiagonalLeft },
        { 6, MoveDirection.DiagonalRight, 6, BoosterType.DiagonalRight },
        { 8, MoveDirection.Vertical, 6, BoosterType.Cross },
        { 10, MoveDirection.Vertical, 6, BoosterType.Star },
        { 30, MoveDirection.Vertical, 6, BoosterType.Star },
        { 7, MoveDirection.Vertical, 12, null }, // thresholds out of order: the stronger booster still wins
        { 8, MoveDirection.Vertical, 12, BoosterType.Cross },
        { 12, MoveDirection.Vertical, 12, BoosterType.Star },
    };

    /// <summary>A power-up used on a cell, and the board before anything falls.</summary>
    public static TheoryData<PowerupType, string, int, string> PowerupClearings => new()
    {
        { PowerupType.Crusher, "12/3W", 2, "12/_W" },
        { PowerupType.Crusher, "12/G1", 2, "12/_1" },
        { PowerupType.Bomb, Ones, 15, "1111/1111/11__/11__" },
        { PowerupType.Bomb, Ones, 4, "__11/__11/__11/1111" },
        { PowerupType.Bomb, Ones, 5, "___1/___1/___1/1111" },
        { PowerupType.Bomb, "11W1/G#SW", 0, "___1/G#_W" },
        { PowerupType.ColorBomb, "121/W21", 0, "_2_/_2_" },
    };

    /// <summary>
    /// The pointer's path over <see cref="ChainCells"/> and the chain it draws:
    /// <code>
    ///  0  1  2  3
    ///  4  5  6  7
    ///  8  9 10 11
    /// 12 13 14 15
    /// </code>
    /// </summary>
    public static TheoryData<int[], int[]> ChainPaths => new()
    {
        { [0, 5], [0] }, // diagonal
        { [0, 2], [0] }, // gap
        { [2, 3, 6], [2] }, // other colours
        { [7, 8], [7] }, // the next index is on another row
        { [9, 5, 4], [] }, // begun on a blocker
        { [11, 7], [] }, // begun on a collectible
        { [0, 1, 2, 1], [0, 1] },
        { [0, 1, 2, 1, 0, 0], [0] },
        { [0, 1, 5, 4, 0], [0, 1, 5, 4, 0] },
        { [0, 4, 5, 1, 0, 4, 8], [0, 4, 5, 1, 0] }, // a loop cannot grow
        { [0, 1, 5, 4, 0, 4, 8], [0, 1, 5, 4, 8] }, // until it is reopened
    };
}
