using Engine.UI;

namespace Quorvane;

/// <summary>Shows one of two sprites on its object's image, for a button that is on or off.</summary>
[RequireComponent(typeof(Image))]
public sealed class SpriteSwapper : Behaviour
{
    [Serialized] private Sprite enabledSprite = null!;
    [Serialized] private Sprite disabledSprite = null!;

    private Image image = null!;

    public void SetEnabled(bool enabled) => image.Sprite = enabled ? enabledSprite : disabledSprite;

    public void SwapSprite() => SetEnabled(image.Sprite != enabledSprite);

    protected override void Awake() => image = GetComponent<Image>()!;
}
