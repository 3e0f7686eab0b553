using Engine.Ecs;

namespace Quorvane;

/// <summary>
/// The one driver of a move in the scene. Once a frame it counts the wait of the step to come, asks
/// <see cref="BoardMove"/> for that step when the wait has passed (the model hands the step's changes to the view), and
/// marks the move's end for the win check. Gravity and blasts asked for from outside the move, by the power-ups and the
/// end-game sequence, come here too, and are served at its next run, as the systems that took them always served them.
/// </summary>
/// <remarks>
/// Each wait runs on the clock <see cref="MoveWaits"/> gives it. Milliseconds are real time, counted in whole
/// milliseconds at the start of each frame after the one the wait began in; they run out where the board's timers
/// would fire, so what such a step leads to in the next frame comes in this one. Seconds are scaled game time,
/// counted at the end of each frame from the one the wait began in; they run out as the frame ends, so the step waits
/// for the next run, but for the landing, which is the end of the fall the player sees and comes in that frame.
/// </remarks>
[RunsBefore(typeof(GravitySystem))]
[RunsBefore(typeof(LevelCreationSystem))]
public sealed class MoveDriverSystem : BoardSystem
{
    /// <summary>Forgives the rounding of summed frame times, so that 18 frames at 60 a second are 0.3 s.</summary>
    private const double Tolerance = 1e-5;

    private ApplyGravityData? gravityRequest;
    private int gravityRequestedAt;
    private ResolveBoostersData? blastRequest;
    private GravityFinishedEvent? moveEnd;

    /// <summary>A released chain is paid for with the fall that follows it.</summary>
    private bool isReleasePaid = true;

    private MoveWait wait = MoveWait.NextFrame;
    private int waitBeganAt;
    private int realCounted;
    private double scaledCounted;
    private bool isScaledOver;
    private bool isEndMarked = true;
    private int movesSettled;

    /// <summary>Counts this system's runs, so that a step or a request knows whether a run has come since.</summary>
    private int runs;

    /// <summary>From a release, a blast or a gravity request until the board has settled for good.</summary>
    public bool IsResolving => (HasBoard && Move.IsResolving) || gravityRequest.HasValue;

    /// <summary>How far the fall under way has come, 0 to 1; 0 while none is.</summary>
    public float FallProgress => HasBoard && Move.Next == MoveStep.Land && wait.ScaledSeconds > 0f
        ? (float)Math.Min(scaledCounted / wait.ScaledSeconds, 1.0)
        : 0f;

    /// <summary>Each fall starts a new number, so that what is still in the air can join it.</summary>
    public int FallNumber { get; private set; }

    private BoardMove Move => Board.Move;

    /// <summary>Before the screen's first board there is no move.</summary>
    private bool HasBoard => Board.Move is not null;

    /// <summary>Clears the chain, and has it fall after the release's wait.</summary>
    public void Release(ChainDrawing chain)
    {
        Move.Release(chain);
        isReleasePaid = false;
        Begin(atFrameStart: false);
    }

    /// <summary>A fall without a match, as after a power-up. A run serves the first request since the last.</summary>
    public void RequestGravity() => RequestGravity(0, 0, MoveDirection.Vertical);

    public void RequestGravity(int matchSize, int matchCell, MoveDirection direction)
    {
        if (gravityRequest is null)
        {
            gravityRequest = new ApplyGravityData(matchSize, matchCell, direction);
            gravityRequestedAt = runs;
        }
    }

    /// <summary>Has the booster in the cell fire at the next run, as the end-game sequence does.</summary>
    public void Fire(int cell)
    {
        Move.Fire(cell);
        blastRequest = new ResolveBoostersData();
        Begin(atFrameStart: false);
    }

    /// <summary>
    /// How many moves have settled on this board since the last call, as the board's tests and benchmarks count them;
    /// each is judged in the frame after it settled.
    /// </summary>
    public int TakeMovesSettled()
    {
        int settled = movesSettled;
        movesSettled = 0;
        return settled;
    }

    /// <summary>Whether a move has ended since the last call; the win check judges it.</summary>
    public bool TakeMoveEnd()
    {
        bool ended = moveEnd.HasValue;
        moveEnd = null;
        return ended;
    }

    protected internal override void OnBoardDiscarded()
    {
        (gravityRequest, blastRequest, moveEnd) = (null, null, null);
        isReleasePaid = true;
        wait = MoveWait.NextFrame;
        isEndMarked = true;
        movesSettled = 0;
    }

    protected override void OnUpdate()
    {
        runs++;
        if (!HasBoard)
        {
            return;
        }

        bool timedOut = CountRealTime();
        if (gravityRequest is { } request && gravityRequestedAt < runs)
        {
            gravityRequest = null;
            Move.RequestGravity(request.MatchSize, request.MatchIndex, request.MatchDirection);
            Fall();
            timedOut = false;
        }

        while (IsDue(timedOut) && TakeStep(atFrameStart: timedOut))
        {
            timedOut = false;
        }

        CountScaledTime();
    }

    /// <summary>Counts this frame's real time; true when that ends a wait of real time alone.</summary>
    private bool CountRealTime()
    {
        if (realCounted >= wait.RealMilliseconds || waitBeganAt >= runs)
        {
            return false;
        }

        realCounted += (int)(Time.UnscaledDeltaTime * 1000f);
        return realCounted >= wait.RealMilliseconds && wait.ScaledSeconds <= 0f;
    }

    /// <summary>Counts this frame's scaled time; a landing that it makes due is taken now.</summary>
    private void CountScaledTime()
    {
        if (!Move.IsResolving || wait.ScaledSeconds <= 0f || realCounted < wait.RealMilliseconds || isScaledOver)
        {
            return;
        }

        scaledCounted += Time.DeltaTime;
        isScaledOver = scaledCounted >= wait.ScaledSeconds - Tolerance;
        if (isScaledOver && Move.Next == MoveStep.Land)
        {
            TakeStep(atFrameStart: false);
        }
    }

    private bool IsDue(bool timedOut)
    {
        if (Move.Next == MoveStep.Idle || (Move.Next == MoveStep.Settled && isEndMarked))
        {
            return false;
        }

        bool isNextFrame = wait == MoveWait.NextFrame;
        return timedOut || isScaledOver || (isNextFrame && waitBeganAt < runs);
    }

    /// <summary>Takes the step that the move names; false when it has to wait for more.</summary>
    private bool TakeStep(bool atFrameStart)
    {
        switch (Move.Next)
        {
            case MoveStep.Fall:
                Fall();
                return true;
            case MoveStep.Land:
                Move.Land();
                if (Move.Next == MoveStep.Blast)
                {
                    blastRequest = new ResolveBoostersData();
                }

                movesSettled += Move.Next == MoveStep.Settled ? 1 : 0;
                break;
            case MoveStep.Blast:
                if (blastRequest is null || Board.Model.FirstPendingCell() < 0)
                {
                    return false;
                }

                blastRequest = null;
                Board.Model.IsDestroyingSlowly = Board.IsDestroyingSlowly;
                Move.Blast();
                break;
            case MoveStep.Settled:
                moveEnd = new GravityFinishedEvent();
                isEndMarked = true;
                return false;
        }

        Begin(atFrameStart);
        return true;
    }

    private void Fall()
    {
        Move.Thresholds = BoosterThresholds.Of(Screen.GameConfig);
        if (!isReleasePaid)
        {
            isReleasePaid = true;
            Entities.CreateWith(new MatchHappenedEvent(0));
        }

        FallNumber++;
        Run(new ApplyGravityJob(Board));
        Begin(atFrameStart: false);
    }

    /// <summary>
    /// The move's wait starts over. A step taken where its timer ran out counts as taken at the frame's start, so
    /// that a step due in the next frame is due in this run.
    /// </summary>
    private void Begin(bool atFrameStart)
    {
        wait = Move.Wait;
        waitBeganAt = atFrameStart ? runs - 1 : runs;
        (realCounted, scaledCounted, isScaledOver, isEndMarked) = (0, 0.0, false, false);
    }
}
