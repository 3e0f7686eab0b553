using Engine.UI;

namespace Vindu;

/// <summary>Switches a graphic to a grey copy of its material and back; one copy per material, kept for good.</summary>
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
            matMap[mat] = grey = new Material(mat) { Shader = ShaderUtil.Find(c_greyShader) };
        }

        g.Material = grey;
    }
}
