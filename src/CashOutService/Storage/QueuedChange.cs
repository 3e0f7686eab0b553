namespace Quorvane.CashOutService;

/// <summary>A change that waits for its turn on the ledger, and then for the commit that holds it.</summary>
internal abstract class QueuedChange(CancellationToken cancellation)
{
    /// <summary>The request that asked for it has gone; it is then not run.</summary>
    public CancellationToken Cancellation => cancellation;

    public abstract bool Done { get; }

    public abstract void Run(Ledger ledger);

    /// <summary>Answers with what <see cref="Run"/> gave, once the commit is in the file.</summary>
    public abstract void Succeed();

    public abstract void Fail(Exception error);

    public abstract void Cancel();
}

/// <inheritdoc />
internal sealed class QueuedChange<T>(Func<Ledger, T> change, CancellationToken cancellation)
    : QueuedChange(cancellation)
{
    private readonly TaskCompletionSource<T> _outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private T? _result;

    public Task<T> Outcome => _outcome.Task;

    public override bool Done => _outcome.Task.IsCompleted;

    public override void Run(Ledger ledger) => _result = change(ledger);

    public override void Succeed() => _outcome.TrySetResult(_result!);

    public override void Fail(Exception error) => _outcome.TrySetException(error);

    public override void Cancel() => _outcome.TrySetCanceled(Cancellation);
}
