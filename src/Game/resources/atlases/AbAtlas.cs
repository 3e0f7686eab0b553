using Engine.UI;

namespace AB;

/// <summary>The sprites of a sprite-atlas template, by name; of several with one name the first counts.</summary>
public sealed class AbAtlas : Behaviour
{
    public List<Sprite> spriteSheet = [];

    private Dictionary<string, Sprite>? mSheetDict;

    public Sprite? this[string spriteName] => GetSprite(spriteName);

    public Sprite? GetSprite(string spriteName)
    {
        if (mSheetDict == null)
        {
            mSheetDict = [];
            foreach (Sprite sprite in spriteSheet.Where(sprite => sprite != null))
            {
                mSheetDict.TryAdd(sprite.Name, sprite);
            }
        }

        return mSheetDict.GetValueOrDefault(spriteName);
    }

    /// <param name="applyMaterial">Has no effect.</param>
    public void SetSprite(Image image, string spriteName, bool applyMaterial = false, bool NativeSize = false)
    {
        image.Sprite = GetSprite(spriteName);
        if (NativeSize)
        {
            image.SetNativeSize();
        }
    }

    /// <param name="applyMaterial">Has no effect.</param>
    public void SetSprite(SpriteRenderer renderer, string spriteName, bool applyMaterial = false) =>
        renderer.Sprite = GetSprite(spriteName);

    public UVDetail? GetUV(string spriteName) => GetSprite(spriteName) is { } sprite ? UVDetail.Create(sprite) : null;

    public void Release()
    {
    }
}
