/// <summary>Finds sprites in the sprite-sheet templates under "Phone/UI".</summary>
public static class LoadSpriteHelper
{
    public static Sprite? LoadSprite(string sheetName, string spriteName) =>
        Resources.Load<GameObject>("Phone/UI/atl_" + sheetName)?.GetComponent<SpriteData>()?.GetSprite(spriteName);
}
