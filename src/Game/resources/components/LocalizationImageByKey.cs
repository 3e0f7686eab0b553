/*
 * Joins KeyName and the current language into a sprite name, then shows that sprite at its native
 * size; an empty KeyName changes nothing.
 */
using Engine.UI;

/// <summary>Gives its object's image the sprite "KeyName_language" of the language atlas, when it starts.</summary>
[RequireComponent(typeof(Image))]
public sealed class LocalizationImageByKey : Behaviour
{
    private const string c_atlasPath = "Atlas/Language";

    public string KeyName = "";

    protected override void Start()
    {
        if (string.IsNullOrEmpty(KeyName))
        {
            return;
        }

        string spriteName = $"{KeyName}_{ResManager.EnsureLanguage()}";
        // A missing atlas and a missing sprite both end here, leaving the image as it was.
        if (Resources.Load<SpriteAtlas>(c_atlasPath)?.GetSprite(spriteName) is not { } sprite)
        {
            Log.Error("==图集中没有这个图片 = " + spriteName);
            return;
        }

        Image image = GetComponent<Image>()!;
        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
