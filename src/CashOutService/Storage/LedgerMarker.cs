using System.Globalization;
using System.Text;

namespace Quorvane.CashOutService;

/// <summary>
/// A file beside the ledger that holds the number of commits the ledger had counted when it was last written. A
/// ledger that counts fewer is an older copy, or one that lost changes, and is not taken for the latest.
/// </summary>
internal sealed class LedgerMarker(string path)
{
    public const string FileName = "ledger.marker";

    public string Path => path;

    /// <summary>The count, or null when there is no marker.</summary>
    /// <exception cref="FormatException">The file holds no count.</exception>
    public long? Read()
    {
        if (!File.Exists(path))
        {
            return null;
        }

        string text = File.ReadAllText(path).Trim();
        return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long commits)
            ? commits
            : throw new FormatException($"{path} holds no count of commits.");
    }

    /// <summary>
    /// Replaces the count; the caller holds the folder's lock, so that no other service writes a smaller one at the
    /// same time. A lost write leaves an older, smaller count, which refuses nothing good.
    /// </summary>
    public void Write(long commits) => AtomicFile.Write(
        path, stream => stream.Write(Encoding.ASCII.GetBytes(commits.ToString(CultureInfo.InvariantCulture) + "\n")));
}
