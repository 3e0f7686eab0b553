using System.Runtime.InteropServices;

namespace Quorvane;

/// <summary>
/// One move on the board model, as one sequence of named steps:
/// <see cref="Release"/>, then <see cref="Fall"/> and <see cref="Land"/> until nothing more falls, with a
/// <see cref="Blast"/> and another fall for each booster that is to fire, until the board has
/// <see cref="MoveStep.Settled"/>. <see cref="Next"/> names the step to come and <see cref="Wait"/> how long to hold
/// it back (see <see cref="MoveWaits"/>); <see cref="RunToEnd"/> takes every step at once. After each step the view
/// is handed what changed, and the log is cleared.
/// </summary>
/// <param name="gravity">The buffers of the gravity pass, which a scene keeps from one board to the next.</param>
public sealed class BoardMove(
    BoardModel board, BoosterThresholds thresholds, IBoardView view, GravityPass? gravity = null)
{
    /// <summary>The chain's boosters that wait for their turn, in chain order, by name.</summary>
    private readonly List<int> queuedBoosters = new(8);
    private readonly List<int> cleared = new(64);
    /// <summary>The treats that have moved since the last landing, by name.</summary>
    private readonly List<int> fallenCollectibles = new(16);
    private readonly GravityPass gravity = gravity ?? new GravityPass();

    /// <summary>Something has moved since the last landing, and is still on its way as the player sees it.</summary>
    private bool isInTheAir;
    private (int Size, int Cell, MoveDirection Direction) match;

    public BoardModel Board => board;

    /// <summary>What a match earns; the scene takes it afresh from its configuration, which may be tuned in play.</summary>
    public BoosterThresholds Thresholds { get; set; } = thresholds;

    public MoveStep Next { get; private set; } = MoveStep.Idle;

    public MoveWait Wait { get; private set; } = MoveWait.NextFrame;

    /// <summary>From a release, a blast or a gravity request until the board has settled for good.</summary>
    public bool IsResolving => Next is not (MoveStep.Idle or MoveStep.Settled);

    /// <summary>
    /// While a booster is about to fire: a tile that falls into the match's cell earns no booster, and a collectible
    /// taken at the foot brings no fall of its own, as the blast brings one.
    /// </summary>
    public bool IsBoosterExploding { get; private set; }

    public IReadOnlyList<int> QueuedBoosters => queuedBoosters;

    /// <summary>The match whose last plain cell earns a booster in the coming fall; a size of 0 earns none.</summary>
    public (int Size, int Cell, MoveDirection Direction) Match => match;

    /// <summary>
    /// Clears a chain of colour tiles, in the order drawn; a loop holds its closing cell a second time, at the end, and
    /// clears its whole colour with its boosters as plain tiles. The chain's boosters line up to fire after the fall.
    /// </summary>
    public void Release(ChainDrawing chain) => Release(chain.Cells, chain.Direction);

    /// <summary>
    /// Without a direction, the chain turns where it was last extended; the closing step of a loop does not count.
    /// </summary>
    public void Release(ReadOnlySpan<int> chain, MoveDirection? direction = null)
    {
        Require(chain);
        bool isLoop = ChainRules.IsLoop(chain);
        int plainLast = 0;
        cleared.Clear();
        foreach (int cell in chain)
        {
            if (board[cell].Booster is null)
            {
                plainLast = cell;
                cleared.Add(cell);
            }
            else if (!isLoop)
            {
                queuedBoosters.Add(board[cell].Id);
            }
        }

        int turn = chain.Length - (isLoop ? 2 : 1);
        direction ??= chain[turn] % board.Width == chain[turn - 1] % board.Width
            ? MoveDirection.Vertical
            : MoveDirection.Horizontal;
        match = (chain.Length, plainLast, direction.Value);

        IsBoosterExploding = queuedBoosters.Count > 0;
        if (IsBoosterExploding)
        {
            MarkPending(board.CellOf(queuedBoosters[0]));
            queuedBoosters.RemoveAt(0);
        }

        if (isLoop)
        {
            ChainRules.CellsOfColor(board, board[chain[0]].Color, cleared);
        }

        Destruction.DestroyTiles(board, CollectionsMarshal.AsSpan(cleared));
        Then(MoveStep.Release, MoveStep.Fall, MoveWaits.AfterRelease);
    }

    /// <summary>Starts a fall without a match, as a power-up does after it has changed the board.</summary>
    public void RequestGravity() => RequestGravity(0, 0, MoveDirection.Vertical);

    /// <summary>Starts a fall whose tile in the match's cell earns what such a match earns.</summary>
    public void RequestGravity(int matchSize, int matchCell, MoveDirection direction)
    {
        match = (matchSize, matchCell, direction);
        (Next, Wait) = (MoveStep.Fall, MoveWait.NextFrame);
    }

    /// <summary>
    /// Exchanges two tiles or treats, neighbours or not. They travel as fallen tiles do, so a treat swapped to the
    /// foot is taken as it arrives.
    /// </summary>
    public void Swap(int a, int b)
    {
        (BoardCell first, BoardCell second) = (board[a], board[b]);
        (first.Slot, second.Slot) = (second.Slot, first.Slot);
        (board[a], board[b]) = (second, first);
        board.Record(BoardChangeKind.Moved, a, b);
        board.Record(BoardChangeKind.Moved, b, a);
        foreach (int cell in (ReadOnlySpan<int>)[a, b])
        {
            if (board[cell].Occupant == Occupant.Collectible)
            {
                fallenCollectibles.Add(board[cell].Id);
            }
        }

        isInTheAir = true;
        RequestGravity();
        Show(MoveStep.Idle);
    }

    /// <summary>Takes the step that <see cref="Next"/> names.</summary>
    public void Step()
    {
        switch (Next)
        {
            case MoveStep.Fall:
                Fall();
                break;
            case MoveStep.Land:
                Land();
                break;
            case MoveStep.Blast:
                Blast();
                break;
            default:
                throw new InvalidOperationException($"No move is under way: the board is {Next}.");
        }
    }

    public void RunToEnd()
    {
        while (IsResolving)
        {
            Step();
        }
    }

    /// <summary>Tiles fall and cells refill; the tile that ends in the match's last cell earns its booster.</summary>
    public void Fall()
    {
        foreach ((int from, int to) in gravity.Run(board))
        {
            if (board[from].Occupant == Occupant.Collectible)
            {
                fallenCollectibles.Add(board[from].Id);
            }

            board.Move(from, to);
            board.Record(BoardChangeKind.Moved, from, to);
        }

        bool earns = !IsBoosterExploding && board[match.Cell].IsTile;
        int records = board.Changes.Count;
        earns |= Refill.Run(board, match.Cell) != 0;
        isInTheAir |= gravity.Moves.Length > 0 || board.Changes.Count > records;
        if (earns && Thresholds.Earned(match.Size, match.Direction) is { } booster && board[match.Cell].IsPlainTile)
        {
            board[match.Cell].Booster = booster;
            board.Record(BoardChangeKind.BoosterCreated, match.Cell, type: (int)booster);
        }

        Then(MoveStep.Fall, MoveStep.Land, isInTheAir ? MoveWaits.Fall : MoveWaits.StillBoard);
    }

    /// <summary>A collectible that lands at the foot of its column is taken, and the rest falls after it.</summary>
    public void Land()
    {
        isInTheAir = false;
        bool collected = false;
        foreach (int id in fallenCollectibles)
        {
            if (board.CellOf(id) is >= 0 and int cell && IsAtFoot(cell))
            {
                Destruction.DestroyTile(board, cell, destroyCollectibles: true);
                collected = true;
            }
        }

        fallenCollectibles.Clear();
        if (collected && !IsBoosterExploding)
        {
            match = (0, 0, MoveDirection.Vertical);
            Then(MoveStep.Land, MoveStep.Fall, MoveWait.NextFrame);
            return;
        }

        Settle();
    }

    /// <summary>
    /// Fires the first pending booster. Boosters in its lines outlast it: a queued one becomes pending, and the first
    /// other one it reaches fires after the fall.
    /// </summary>
    public void Blast()
    {
        int cell = board.FirstPendingCell();
        BoosterType type = board[cell].Booster!.Value;
        List<int> lines = cleared;
        lines.Clear();
        BoosterPattern.AddCells(type, cell, board, lines);
        KeepFirstOfEach(lines);
        int reached = -1;
        int kept = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            if (!Spares(lines[i], ref reached))
            {
                lines[kept++] = lines[i];
            }
        }

        lines.RemoveRange(kept, lines.Count - kept);
        board.Record(BoardChangeKind.BoosterFired, cell, type: (int)type);
        Destruction.DestroyTiles(board, CollectionsMarshal.AsSpan(lines));
        IsBoosterExploding = reached >= 0;
        if (IsBoosterExploding)
        {
            MarkPending(reached);
        }

        match = (0, 0, MoveDirection.Horizontal);
        Then(MoveStep.Blast, MoveStep.Fall, MoveWaits.AfterBlast);
    }

    /// <summary>Marks a booster to fire, and has it fire next, as the end-game sequence does.</summary>
    public void Fire(int cell)
    {
        MarkPending(cell);
        (Next, Wait) = (MoveStep.Blast, MoveWait.NextFrame);
    }

    /// <summary>Forgets the move under way, as when the board is rebuilt or left.</summary>
    public void Forget()
    {
        queuedBoosters.Clear();
        fallenCollectibles.Clear();
        isInTheAir = false;
        IsBoosterExploding = false;
        (Next, Wait) = (MoveStep.Idle, MoveWait.NextFrame);
    }

    /// <summary>Drops the cells that the list holds already, keeping the order of the rest.</summary>
    private void KeepFirstOfEach(List<int> cells)
    {
        int kept = 0;
        for (int i = 0; i < cells.Count; i++)
        {
            if (!board.Seen[cells[i]])
            {
                board.Seen[cells[i]] = true;
                cells[kept++] = cells[i];
            }
        }

        cells.RemoveRange(kept, cells.Count - kept);
        foreach (int cell in cells)
        {
            board.Seen[cell] = false;
        }
    }

    private static bool IsPlainNeighbourChain(BoardModel board, ReadOnlySpan<int> chain)
    {
        for (int i = 1; i < chain.Length; i++)
        {
            if (!board[chain[i]].IsTile || board[chain[i]].Color != board[chain[0]].Color
                || !ChainRules.AreNeighbours(chain[i], chain[i - 1], board.Width) || chain[i] == chain[i - 1])
            {
                return false;
            }
        }

        return board[chain[0]].IsTile;
    }

    private void Require(ReadOnlySpan<int> chain)
    {
        if (IsResolving)
        {
            throw new InvalidOperationException("A move is still under way.");
        }

        if (chain.Length < GameplayConstants.NumTilesNeededForMatch || !IsPlainNeighbourChain(board, chain))
        {
            throw new ArgumentException($"[{string.Join(',', chain.ToArray())}] is no chain of one colour.");
        }
    }

    /// <summary>Whether a cell that a blast reaches holds a booster that outlasts it.</summary>
    private bool Spares(int cell, ref int reached)
    {
        if (board[cell].Booster is null || board[cell].IsPending)
        {
            return false;
        }

        if (queuedBoosters.Remove(board[cell].Id))
        {
            MarkPending(cell);
        }
        else if (reached < 0)
        {
            reached = cell;
        }

        return true;
    }

    /// <summary>With no fall asked for, the next queued booster fires; with none left the move is over.</summary>
    private void Settle()
    {
        for (int i = queuedBoosters.Count - 1; i >= 0; i--)
        {
            if (board.CellOf(queuedBoosters[i]) < 0)
            {
                queuedBoosters.RemoveAt(i);
            }
        }

        if (board.FirstPendingCell() < 0 && queuedBoosters.Count > 0)
        {
            MarkPending(board.CellOf(queuedBoosters[0]));
            queuedBoosters.RemoveAt(0);
        }

        IsBoosterExploding = board.FirstPendingCell() >= 0;
        Then(MoveStep.Land, IsBoosterExploding ? MoveStep.Blast : MoveStep.Settled, MoveWait.NextFrame);
    }

    /// <summary>Whether only holes lie under the cell.</summary>
    private bool IsAtFoot(int cell)
    {
        for (int below = cell + board.Width; below < board.Cells.Length; below += board.Width)
        {
            if (board[below].Occupant != Occupant.Hole)
            {
                return false;
            }
        }

        return true;
    }

    private void MarkPending(int cell) => board[cell].IsPending = true;

    private void Then(MoveStep done, MoveStep next, MoveWait wait)
    {
        (Next, Wait) = (next, wait);
        Show(done);
    }

    private void Show(MoveStep done)
    {
        view.Play(done, board.Changes);
        board.Changes.Clear();
    }
}
