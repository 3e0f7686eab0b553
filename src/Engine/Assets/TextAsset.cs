using System.Text;

namespace Engine;

/// <summary>The content of a file, as bytes or as UTF-8 text.</summary>
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    public byte[] Bytes { get; } = bytes;

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    internal static TextAsset Read(AssetFile file) => new(file.ReadBytes()) { Name = file.Name };
}
