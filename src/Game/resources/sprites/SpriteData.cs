/// <summary>The sprites of a sprite-sheet template.</summary>
public sealed class SpriteData : Behaviour
{
    public Sprite[] sprites = [];

    public Sprite? GetSprite(string name) => Array.Find(sprites, sprite => sprite.Name == name);
}
