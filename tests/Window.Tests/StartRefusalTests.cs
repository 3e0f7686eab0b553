/*
 * Checks that StartRefusal.Of returns the message of a PlayerFileException, even one wrapped in an
 * AggregateException, and null for a different exception or none at all.
 */
using Quorvane.App;

namespace Quorvane.Tests;

public sealed class StartRefusalTests
{
    [Fact]
    public void UnkeptFilesStopTheStartWhileOtherFailuresOfTheServiceDoNot()
    {
        var unkept = new PlayerFileException("The preference store", "/data/preferences.json", new IOException("no"));

        Assert.Equal(unkept.Message, StartRefusal.Of(unkept));
        Assert.Equal(unkept.Message, StartRefusal.Of(new AggregateException(unkept)));
        Assert.Null(StartRefusal.Of(new InvalidOperationException("the message key must be 8 characters")));
        Assert.Null(StartRefusal.Of(null));
    }
}
