using Engine.UI;

namespace Vindu;

// Sprites, colours and materials of UI graphics.
public static partial class CUIUtility
{
    public const string s_ui_defaultShaderName = "Sprites/Default";

    public static readonly Color s_Color_Grey = Color.FromBytes(80, 80, 80);

    /// <summary>The parameters that make up the mask state of a UI material.</summary>
    public static IReadOnlyList<string> s_materianlParsKey { get; } =
        ["_StencilComp", "_Stencil", "_StencilOp", "_StencilWriteMask", "_StencilReadMask", "_ColorMask"];

    public static float[] GetMaterailMaskPars(Material material) => [.. s_materianlParsKey.Select(material.GetFloat)];

    public static void SetMaterailMaskPars(float[] pars, Material material)
    {
        for (int i = 0; i < s_materianlParsKey.Count; i++)
        {
            material.SetFloat(s_materianlParsKey[i], pars[i]);
        }
    }

    /// <summary>Greys a graphic, or gives it <paramref name="defaultColor"/> (white unless given).</summary>
    public static void SetImageGrey(Graphic? graphic, bool isSetGrey, Color? defaultColor = null)
    {
        if (graphic != null)
        {
            graphic.Color = isSetGrey ? s_Color_Grey : defaultColor ?? Color.White;
        }
    }

    /// <summary>
    /// Shows the sprite of a template's sprite renderer, or none without a template. With
    /// <paramref name="isShowSpecMatrial"/> the image also gets a copy of the renderer's material.
    /// </summary>
    public static void SetImageSprite(Image? image, GameObject? prefab, bool isShowSpecMatrial = false)
    {
        if (image == null)
        {
            return;
        }

        if (prefab == null)
        {
            image.Sprite = null;
        }
        else if (prefab.TryGetComponent(out SpriteRenderer? renderer))
        {
            image.Sprite = renderer.Sprite;
            if (isShowSpecMatrial)
            {
                image.Material = CopyForImage(renderer.Material, image);
            }
        }
    }

    private static Material CopyForImage(Material? source, Image image)
    {
        if (source?.Shader == null || source.Shader.Name == s_ui_defaultShaderName)
        {
            return Material.Default;
        }

        var copy = new Material(source);
        SetMaterailMaskPars(GetMaterailMaskPars(image.Material), copy);
        return copy;
    }
}
