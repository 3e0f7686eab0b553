/*
 * Checks that protected text can be read back through the same key file and that a foreign key, an
 * altered text or plain text gives null, not an exception.
 */
namespace Quorvane.Tests;

public sealed class InstallKeyTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void OnlyTheSameKeyFileOpensAnUnalteredText()
    {
        string path = _folder.Combine("a.key");
        string kept = InstallKey.Open(path).Protect("Zoë 123456");
        InstallKey reopened = InstallKey.Open(path);

        Assert.Equal("Zoë 123456", reopened.Unprotect(kept));
        Assert.NotEqual(kept, reopened.Protect("Zoë 123456"));
        Assert.Null(InstallKey.Open(_folder.Combine("b.key")).Unprotect(kept));
        // Swaps the first character for another one, so the text is altered whatever it began
        // with.
        Assert.Null(reopened.Unprotect((kept[0] == 'A' ? "B" : "A") + kept[1..]));
        Assert.Null(reopened.Unprotect("plain text"));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
    }
}
