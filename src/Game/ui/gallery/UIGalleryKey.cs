/// <summary>Opens the UI gallery on F10; it sits on the development build's overlay, which no player build opens.</summary>
public sealed class UIGalleryKey : Behaviour
{
    protected override void Update()
    {
        if (Input.WasKeyPressed(Key.F10))
        {
            UIGalleryForm.Open();
        }
    }
}
