namespace Quorvane.LocalizationTables;

/// <summary>One block of a source file: a text's id or key, what it is for, and its wording by language.</summary>
public sealed record SourceText(string File, int Line, string Key, string Description)
{
    public Dictionary<string, string> Wordings { get; } = [];

    /// <summary>The wording in a language, or the English one while it has not been translated.</summary>
    public string WordingOrEnglish(string language) =>
        Wordings.GetValueOrDefault(language) ?? Wordings[Languages.English];

    public InvalidDataException Error(string message) => new($"{File}({Line}): [{Key}] {message}");
}
