using System.Text.Json;

namespace Engine;

/// <summary>A file under a resource folder.</summary>
/// <param name="RelativePath">The path from that folder, with '/' separators and the extension.</param>
internal sealed record AssetFile(string RelativePath, string FullPath)
{
    private static readonly JsonDocumentOptions JsonOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    /// <summary>The file name up to its first dot.</summary>
    public string Name => Path.GetFileName(RelativePath).Split('.')[0];

    /// <summary>The path that loads the file.</summary>
    public string ResourcePath => RelativePath[..(RelativePath.LastIndexOf('/') + 1)] + Name;

    public byte[] ReadBytes() => File.ReadAllBytes(FullPath);

    /// <summary>The JSON object the file holds; comments are allowed.</summary>
    public JsonElement ReadJson()
    {
        try
        {
            var root = JsonElement.Parse(File.ReadAllText(FullPath), JsonOptions);
            return root.ValueKind == JsonValueKind.Object ? root : throw Error("expected a JSON object");
        }
        catch (JsonException exception)
        {
            throw Error(exception.Message, exception);
        }
    }

    /// <summary>The file's JSON object as a [Serializable] record.</summary>
    public T ReadRecord<T>()
    {
        try
        {
            return new ValueReader(owner: null).Read<T>(ReadJson());
        }
        catch (InvalidDataException exception)
        {
            throw Error(exception.Message, exception);
        }
    }

    public ContentException Error(string problem, Exception? inner = null) => new($"{RelativePath}: {problem}", inner);
}
