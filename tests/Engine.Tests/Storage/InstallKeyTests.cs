namespace Quorvane.Tests;

public sealed class InstallKeyTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quorvane-key-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void OnlyTheSameKeyFileOpensAnUnalteredText()
    {
        string path = Path.Combine(_folder.FullName, "a.key");
        string kept = InstallKey.Open(path).Protect("Zoë 123456");
        InstallKey reopened = InstallKey.Open(path);

        Assert.Equal("Zoë 123456", reopened.Unprotect(kept));
        Assert.NotEqual(kept, reopened.Protect("Zoë 123456"));
        Assert.Null(InstallKey.Open(Path.Combine(_folder.FullName, "b.key")).Unprotect(kept));
        Assert.Null(reopened.Unprotect((kept[0] == 'A' ? "B" : "A") + kept[1..]));
        Assert.Null(reopened.Unprotect("plain text"));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
    }
}
