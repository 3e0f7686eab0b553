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

    /// <summary>
    /// A fragment program of its own, in GLSL 330, that replaces the effect where there is a window. It receives
    /// fragmentUv, fragmentTint (premultiplied), the sampler picture and a uniform for each parameter of the material,
    /// and writes result.
    /// </summary>
    public string? FragmentSource { get; private init; }

    /// <summary>The built-in shader of that name, else the shader resource at that path, else null.</summary>
    public static Shader? Find(string name) =>
        Array.Find(BuiltIn, shader => shader.Name == name) ?? Resources.Load<Shader>(name);

    internal static Shader Read(AssetFile file)
    {
        Description description = file.ReadRecord<Description>();
        string? source = description.fragment.Length > 0 ? string.Join('\n', description.fragment) : null;
        return new Shader(description.effect) { Name = file.Name, FragmentSource = source };
    }

    [Serializable]
    private sealed class Description
    {
        public ShaderEffect effect = ShaderEffect.Normal;

        /// <summary>The lines of the fragment program.</summary>
        public string[] fragment = [];
    }
}
