using Engine.Ecs;
using System.Numerics;
using Vindu;

namespace Quorvane.App;

/// <summary>
/// The mouse of a measured run: the window's own until <see cref="Playing"/> is set, then a player who drags a chain
/// over the board, one cell a frame, whenever the board takes one. It allocates nothing, so what a move costs the game
/// thread is the game's own.
/// </summary>
internal sealed class MovePlayer(IInputSource window) : IInputSource
{
    private const int LongestChain = 5;

    private readonly int[] _chain = new int[LongestChain];
    private int _length;
    private int _step;
    private int _firstCell;

    /// <summary>Whether moves are played; the window's mouse is not read meanwhile.</summary>
    public bool Playing { get; set; }

    /// <summary>The chains released so far.</summary>
    public int Moves { get; private set; }

    public void Poll(InputState state)
    {
        if (!Playing)
        {
            window.Poll(state);
            return;
        }

        LevelCreationSystem board = World.Default.GetSystem<LevelCreationSystem>();
        if (_step == 0 && !(PickChain(board) && ((GameScreen)board.Screen).Canvas.Transform.ChildCount == 0))
        {
            return;
        }

        if (_step < _length)
        {
            state.PointerPosition = PointOf(board, _chain[_step]);
            state.SetPointerDown(true);
            _step++;
            return;
        }

        state.SetPointerDown(false);
        (_step, _length) = (0, 0);
        Moves++;
    }

    private static Vector2 PointOf(LevelCreationSystem board, int cell) =>
        Camera.Main!.WorldToScreenPoint(board.TilePositions[cell]).AsVector2();

    /// <summary>
    /// The first tiles of one colour joined in a row, searched from a cell further on each move, so that moves spread
    /// over the board.
    /// </summary>
    private bool PickChain(LevelCreationSystem board)
    {
        PlayerInputSystem input = World.Default.GetSystem<PlayerInputSystem>();
        BoardModel model = board.Model;
        int cells = model.Cells.Length;
        if (!input.AcceptsInput || input.IsMoveResolving || cells == 0)
        {
            return false;
        }

        Span<int> partners = stackalloc int[4];
        for (int offset = 0; offset < cells; offset++)
        {
            int cell = (_firstCell + offset) % cells;
            _length = 0;
            while (_length < LongestChain)
            {
                _chain[_length++] = cell;
                int next = -1;
                foreach (int partner in partners[..ChainRules.Partners(model, cell, partners)])
                {
                    if (Array.IndexOf(_chain, partner, 0, _length) < 0)
                    {
                        next = partner;
                        break;
                    }
                }

                if (next < 0)
                {
                    break;
                }

                cell = next;
            }

            if (_length >= 2)
            {
                _firstCell = (_firstCell + 7) % cells;
                return true;
            }
        }

        _length = 0;
        return false;
    }
}
