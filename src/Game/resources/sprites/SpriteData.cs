/// <summary>The sprites of a sprite-sheet template, found by name.</summary>
public sealed class SpriteData : Behaviour
{
    public Sprite[] sprites = [];

    private Dictionary<string, int>? Index;

    /// <summary>The position of the sprite that the last lookup found.</summary>
    public int indexS { get; private set; }

    public Sprite[] SetSP
    {
        set => (sprites, Index) = (value, null);
    }

    public Sprite? GetSprite(string name)
    {
        if (Index == null)
        {
            Index = [];
            for (int i = 0; i < sprites.Length; i++)
            {
                Index.TryAdd(sprites[i].Name, i);
            }
        }

        if (!Index.TryGetValue(name, out int position))
        {
            return null;
        }

        indexS = position;
        return sprites[position];
    }
}
