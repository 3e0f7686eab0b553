/*
 * Regenerates the record folder from Records.txt in one pass. Lines under a "# name" heading
 * become classes through RecordWriter.Record and gather in groupText until the next # line writes
 * them to name.cs. A "Slots:" line is written at once to a file of its own.
 */
using System.Text;
using System.Text.RegularExpressions;

// Writes the record classes of the older game server, and the answer slots of its user data holder, from
// Records.txt. Run from the repository's root: dotnet run --project tools/RecordBuilder
string root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
string source = Path.Combine(root, "tools", "RecordBuilder", "Records.txt");
string target = Path.Combine(root, "src", "Game", "platform", "legacy", "records");
if (!File.Exists(source))
{
    Console.Error.WriteLine($"There is no {source}; run this from the repository's root or pass it.");
    return 2;
}

Directory.CreateDirectory(target);
// All .cs files directly in this folder go, so a group dropped from Records.txt leaves no class
// behind and handwritten code cannot live here.
foreach (string stale in Directory.GetFiles(target, "*.cs"))
{
    File.Delete(stale);
}

string? group = null;
var groupText = new StringBuilder();
// The added line closes the last group, which would otherwise not be written.
foreach (string line in File.ReadLines(source).Append("# end"))
{
    if (line.StartsWith('#'))
    {
        if (group is not null && groupText.Length > 0)
        {
            RecordWriter.Write(Path.Combine(target, $"{group}.cs"), groupText.ToString());
        }

        group = Regex.Match(line, @"^# (\w+)$") is { Success: true } heading ? heading.Groups[1].Value : null;
        groupText.Clear();
    }
    else if (line.StartsWith("Slots:", StringComparison.Ordinal))
    {
        RecordWriter.Write(Path.Combine(target, "UserDataManager.Slots.cs"), RecordWriter.Slots(line));
    }
    else if (group is not null && line.Length > 0)
    {
        groupText.Append(RecordWriter.Record(line));
    }
}

Console.WriteLine($"Wrote {Directory.GetFiles(target, "*.cs").Length} files to {target}.");
return 0;
