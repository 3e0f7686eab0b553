namespace Engine;

/// <summary>A shader with its parameters. Drawing goes by the shader's effect alone.</summary>
public sealed class Material(Shader? shader) : EngineObject
{
    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, Vector4> _vectors = [];

    /// <summary>An independent copy.</summary>
    public Material(Material source)
        : this(source.Shader)
    {
        Name = source.Name;
        Keywords = [.. source.Keywords];
        _floats = new Dictionary<string, float>(source._floats);
        _vectors = new Dictionary<string, Vector4>(source._vectors);
    }

    /// <summary>Shared by every graphic that has no material of its own.</summary>
    public static Material Default { get; } = new(Shader.Default) { Name = "Default" };

    public Shader? Shader { get; set; } = shader;

    public string[] Keywords { get; set; } = [];

    /// <summary>The parameter's value; 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The parameter's value; zero when it was never set.</summary>
    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    internal IReadOnlyDictionary<string, float> Floats => _floats;

    internal IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    internal static Material Read(AssetFile file)
    {
        string name = file.ReadRecord<Description>().shader;
        Shader shader = Shader.Find(name) ?? throw file.Error($"there is no shader '{name}'");
        return new Material(shader) { Name = file.Name };
    }

    [Serializable]
    private sealed class Description
    {
        public string shader = Shader.Default.Name;
    }
}
