using Quorvane.CashOutService;

namespace Quorvane.App;

/// <summary>
/// The start failures that stop the game before it is played: the player's files cannot be kept, or the in-process
/// cash-out service refuses a ledger it cannot trust. Any other failure of the service leaves the game playable, its
/// cash-out features unreachable.
/// </summary>
internal static class StartRefusal
{
    /// <summary>The message for the player, or null when the game may go on.</summary>
    public static string? Of(Exception? failure) => failure switch
    {
        PlayerFileException refused => refused.Message,
        LedgerRefusedException refused => refused.Message,
        AggregateException { InnerExceptions: [var inner] } => Of(inner),
        _ => null,
    };

    /// <summary>Quits the frame loop as soon as the service refuses its ledger.</summary>
    public static void QuitWhenRefused(LoopbackService? service) =>
        service?.Started.ContinueWith(
            started =>
            {
                if (Of(started.Exception) is not null)
                {
                    Application.Quit();
                }
            },
            TaskScheduler.Default);

    /// <summary>Waits for the service's start: a run shorter than it still hears of its refusal.</summary>
    public static string? OfStart(LoopbackService? service)
    {
        try
        {
            service?.WaitUntilStarted();
            return null;
        }
        catch (LedgerRefusedException refused)
        {
            return refused.Message;
        }
    }
}
