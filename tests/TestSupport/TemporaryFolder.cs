/*
 * Creates a uniquely named directory under the system's temp path on construction, and removes it
 * with all its contents on disposal.
 */
namespace Quorvane.Tests;

/// <summary>A fresh folder that is deleted on disposal.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quorvane-").FullName;

    public string Combine(string relativePath) => System.IO.Path.Combine(Path, relativePath);

    public void Write(string relativePath, string content)
    {
        string path = Combine(relativePath);
        // Lets a nested path such as CashOutService/ledger.db be written before its parent exists.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
