using Engine.UI;

/// <summary>Switches a graphic to a grey copy of its material and back; a shared material has one copy.</summary>
public sealed class CUIGrey : Behaviour
{
    private const string c_greyShader = "UI/Default_Grey";

    private static readonly Dictionary<Material, Material> matMap = [];

    private Graphic? g;
    private Material? mat;

    public void Init(Graphic graphic)
    {
        g = graphic;
        mat = graphic.Material;
    }

    public void SetGrey(bool isGrey)
    {
        if (g == null || mat == null)
        {
            return;
        }

        if (!isGrey)
        {
            g.Material = mat;
            return;
        }

        if (!matMap.TryGetValue(mat, out Material? grey))
        {
            grey = new Material(mat) { Shader = Shader.Find(c_greyShader) };
            matMap[mat] = grey;
        }

        g.Material = grey;
    }
}
