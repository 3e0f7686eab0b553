namespace Quorvane.CashOutService;

/// <summary>
/// The ledger cannot be trusted, so the service does not start rather than serve balances that are not the
/// player's. The files were left as they were; the message names the file, what is wrong and how to go on, and is
/// meant to be shown as it stands.
/// </summary>
public sealed class LedgerRefusedException : Exception
{
    internal LedgerRefusedException(string message, Exception? cause = null)
        : base(message, cause)
    {
    }

    /// <param name="what">What is wrong with the ledger, as a sentence.</param>
    internal static LedgerRefusedException Because(
        string what, string ledgerPath, string markerPath, Exception? cause = null) =>
        new(
            $"{what} The files were left as they are, so nothing is lost yet. "
            + $"Put the latest good copy of {Path.GetFileName(ledgerPath)} back from a backup (stop every copy of "
            + $"the game and the service first). To go on with an older copy on purpose, which brings back the "
            + $"balances of its time, also remove {markerPath}, which counts the changes that the latest ledger "
            + "held.",
            cause);
}
