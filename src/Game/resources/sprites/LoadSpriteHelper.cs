/// <summary>Finds sprites in the sprite-sheet templates "Phone/UI/atl_{sheet}", each looked up once.</summary>
public static class LoadSpriteHelper
{
    private const string c_folder = "Phone/UI/";
    private const string c_prefix = "atl_";

    /// <summary>By sheet name as the caller gives it.</summary>
    public static Dictionary<string, SpriteData> spriteDates { get; } = [];

    public static Sprite? LoadSprite(string sheetName, string spriteName)
    {
        if (!spriteDates.TryGetValue(sheetName, out SpriteData? sheet))
        {
            sheet = Resources.Load<GameObject>(c_folder + c_prefix + sheetName.ToLowerInvariant())
                ?.GetComponent<SpriteData>();
            if (sheet == null)
            {
                return null;
            }

            spriteDates[sheetName] = sheet;
        }

        return sheet.GetSprite(spriteName);
    }
}
