/// <summary>
/// The game's texts by key, as core code asks for them; the text tables, a floor above, register themselves while
/// they are loaded. A key without a text stands for itself.
/// </summary>
public interface ITextTable
{
    /// <summary>The table in use, or null before start-up and after teardown.</summary>
    static ITextTable? Current { get; set; }

    string GetText(string? key);
}
