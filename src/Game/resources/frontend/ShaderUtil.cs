/// <summary>
/// The shaders that the UI asks for by name, as the engine has them. A name the engine lacks draws as the normal
/// shader, with one warning per name.
/// </summary>
public static class ShaderUtil
{
    private static readonly Dictionary<string, string> s_engineNames = new()
    {
        ["Unlit/UIGrayScale"] = "UI/Default_Grey",
    };

    private static readonly HashSet<string> s_missing = [];
    private static Material? mGrayMat;
    private static Material? mBlurMat;

    public static Material GrayMaterial => mGrayMat ??= new Material(Find("Unlit/UIGrayScale"));

    public static Material BlurEffevtMaterial => mBlurMat ??= new Material(Find("Custom/UISimpleBlurEffect"));

    public static Shader Find(string name)
    {
        if (Shader.Find(s_engineNames.GetValueOrDefault(name, name)) is { } shader)
        {
            return shader;
        }

        if (s_missing.Add(name))
        {
            EngineLog.Warning($"The engine has no shader \"{name}\"; the normal shader draws in its place.");
        }

        return Shader.Default;
    }
}
