namespace Engine;

/// <summary>The ways a picture can be put on the screen.</summary>
public enum ShaderEffect
{
    Normal,

    /// <summary>Without its colours, as things that are switched off look.</summary>
    Grey,

    /// <summary>Adds its light to what is behind it, as glows and sparks do.</summary>
    Additive,
}

/// <summary>A named effect, for materials to refer to.</summary>
public sealed class Shader(ShaderEffect effect) : EngineObject
{
    private static readonly Shader[] BuiltIn =
    [
        new(ShaderEffect.Normal) { Name = "UI/Default" },
        new(ShaderEffect.Normal) { Name = "Sprites/Default" },
        new(ShaderEffect.Grey) { Name = "UI/Default_Grey" },
        new(ShaderEffect.Additive) { Name = "Particles/Additive" },
    ];

    /// <summary>The shader of graphics that have no material of their own.</summary>
    public static Shader Default => BuiltIn[0];

    public ShaderEffect Effect { get; } = effect;

    /// <summary>The built-in shader of that name, else the shader resource at that path, else null.</summary>
    public static Shader? Find(string name) =>
        Array.Find(BuiltIn, shader => shader.Name == name) ?? Resources.Load<Shader>(name);

    internal static Shader Read(AssetFile file) => new(file.ReadRecord<Description>().effect) { Name = file.Name };

    [Serializable]
    private sealed class Description
    {
        public ShaderEffect effect = ShaderEffect.Normal;
    }
}
