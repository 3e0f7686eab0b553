namespace Quorvane;

/// <summary>Announces the award over the board, with no darkening panel, and closes by itself.</summary>
public sealed class EndGameAwardPopup : Popup
{
    private const float ShownSeconds = 2.0f;

    protected override void Start()
    {
        base.Start();
        CloseAfter(ShownSeconds);
    }
}
