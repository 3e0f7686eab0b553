/*
 * Checks that a development build's usage text names its keys; the space after each key keeps
 * longer names from matching.
 */
using Quorvane.App;

namespace Quorvane.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void TheDevelopmentBuildsHelpListsItsKeys()
    {
        Assert.True(Application.IsDevelopmentBuild);

        Assert.All(
            ["--help", "F4 ", "F5 ", "F6 ", "F7 ", "F8 ", "F9 ", "F10 ", "F12 ", "test menu"],
            expected => Assert.Contains(expected, LaunchOptions.Usage, StringComparison.Ordinal));
    }
}
