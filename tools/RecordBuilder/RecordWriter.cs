/*
 * Turns one line of text at a time into C# source and saves the result under a shared header.
 * Record and Slots both split their line with Fields and read each entry as a name, a space and a
 * type. They only return text, so the caller can join several records before Write replaces the
 * file with them.
 */
using System.Text;
using System.Text.RegularExpressions;

/// <summary>Turns the lines of Records.txt into C#.</summary>
internal static partial class RecordWriter
{
    private const string Header = """
        // Written by tools/RecordBuilder from its Records.txt: change that file and run the tool again.
        // The names are the server's JSON keys, letter for letter, lower-case type names among them.
        #pragma warning disable IDE1006, CS8981

        """;

    public static void Write(string path, string body) => File.WriteAllText(path, Header + body.TrimEnd() + "\n");

    /// <summary>One record: "Name: field type, ..." with "&lt;T&gt;" after a container's name.</summary>
    public static string Record(string line)
    {
        Match match = RecordLine().Match(line);
        if (!match.Success)
        {
            throw new FormatException($"Not a record: {line}");
        }

        string name = match.Groups["name"].Value + (match.Groups["generic"].Success ? "<T>" : "");
        IEnumerable<string> fields = Fields(match.Groups["fields"].Value).Select(field =>
        {
            // Only the first space separates name from type, as a type may hold spaces: "ids int
            // array" becomes public int[]? ids;
            int space = field.IndexOf(' ');
            return $"    public {CSharpType(field[(space + 1)..])} {field[..space]};";
        });
        string body = string.Join("\n\n", fields);
        // A record without fields leaves an empty line between its braces, which the Replace at
        // the end removes.
        return $$"""

            /// <summary>A record of the older game server's answers.</summary>
            public class {{name}}
            {
            {{body}}
            }

            """.Replace("{\n\n}", "{\n}");
    }

    /// <summary>The answer slots of the user data holder: "Slots: name type, ...".</summary>
    public static string Slots(string line)
    {
        var text = new StringBuilder(
            "\n/// <summary>The last answer of each kind.</summary>\npublic sealed partial class UserDataManager\n{\n");
        foreach (string slot in Fields(line["Slots:".Length..]))
        {
            int space = slot.IndexOf(' ');
            // Each word of the type gets the prefix, so "Answer<Item>" becomes
            // global::Answer<global::Item>. Built-in names such as int therefore cannot be used in
            // a slot.
            text.Append($"    public {Qualified(slot[(space + 1)..])}? {slot[..space]};\n\n");
        }

        return text.ToString().TrimEnd() + "\n}\n";
    }

    /// <summary>
    /// A comma always ends an entry, so a type with two arguments cannot be written. Empty entries
    /// are dropped, which allows a trailing comma.
    /// </summary>
    private static IEnumerable<string> Fields(string list) =>
        list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private static string CSharpType(string type) => type switch
    {
        "int" or "long" or "float" => type,
        "text" => "string?",
        "int array" => "int[]?",
        "T" => "T?",
        _ when type.StartsWith("list of ", StringComparison.Ordinal) => $"List<{ItemType(type[8..])}>?",
        _ => $"global::{type}?",
    };

    /// <summary>
    /// Items lose the question mark that fields have: "list of text" becomes List&lt;string&gt;?,
    /// where only the list itself may be null.
    /// </summary>
    private static string ItemType(string type) => type switch
    {
        "int" or "long" or "float" => type,
        "text" => "string",
        "T" => "T",
        _ => $"global::{type}",
    };

    /// <summary>A record type with its arguments, each named from the global namespace.</summary>
    private static string Qualified(string type) => TypeName().Replace(type, name => $"global::{name.Value}");

    [GeneratedRegex(@"^(?<name>\w+)(?<generic><T>)?:(?<fields>.*)$")]
    private static partial Regex RecordLine();

    [GeneratedRegex(@"\w+")]
    private static partial Regex TypeName();
}
