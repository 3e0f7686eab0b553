using Quorvane.App;

namespace Quorvane.Tests;

public sealed class StartRefusalTests
{
    [Fact]
    public void TheLedgersRefusalAndUnkeptFilesStopTheStartWhileOtherServiceFailuresDoNot()
    {
        var unkept = new PlayerFileException("The preference store", "/data/preferences.json", new IOException("no"));

        Assert.Equal(unkept.Message, StartRefusal.Of(unkept));
        Assert.Equal("ledger.db is damaged", StartRefusal.Of(new LedgerRefusedException("ledger.db is damaged")));
        Assert.Null(StartRefusal.Of(new InvalidOperationException("the message key must be 8 characters")));
        Assert.Null(StartRefusal.Of(null));
    }

    /// <summary>Stands for the cash-out service's refusal of a damaged ledger.</summary>
    private sealed class LedgerRefusedException(string message) : Exception(message);
}
