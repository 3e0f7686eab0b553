/*
 * Gives its user a uniquely named folder in the system's temporary location, writes files into it
 * by relative path, and removes it with everything inside on disposal.
 */
using System.Text;

namespace Quorvane.Tests;

/// <summary>A fresh folder that is deleted on disposal.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quorvane-").FullName;

    public string Combine(string relativePath) => System.IO.Path.Combine(Path, relativePath);

    public void Write(string relativePath, string content) => Write(relativePath, Encoding.UTF8.GetBytes(content));

    public void Write(string relativePath, byte[] content)
    {
        string path = Combine(relativePath);
        // WriteAllBytes creates no missing folders, so the parents have to exist first.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
