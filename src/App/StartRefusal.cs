using Quorvane.CashOutService;

namespace Quorvane.App;

/// <summary>
/// The start failures that stop the game before it is played: the player's files cannot be kept, or the in-process
/// cash-out service refuses its ledger. Any other failure of the service leaves the game playable, its cash-out
/// features unreachable.
/// </summary>
internal static class StartRefusal
{
    /// <summary>
    /// The service's refusal of a damaged ledger. Matched by name, so that the refusal is shown whichever assembly
    /// the service's start path raises it from.
    /// </summary>
    public const string LedgerRefusalName = "LedgerRefusedException";

    /// <summary>The message for the player, or null when the game may go on.</summary>
    public static string? Of(Exception? failure) => failure switch
    {
        PlayerFileException refused => refused.Message,
        { } refused when refused.GetType().Name == LedgerRefusalName => refused.Message,
        _ => null,
    };

    /// <summary>Quits the frame loop as soon as the service refuses to start.</summary>
    public static void QuitWhenRefused(LoopbackService? service) =>
        service?.Starting.ContinueWith(
            _ =>
            {
                if (Of(service.StartError) is not null)
                {
                    Application.Quit();
                }
            },
            TaskScheduler.Default);
}
