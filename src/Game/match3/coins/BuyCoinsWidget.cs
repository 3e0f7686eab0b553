using Engine.UI;

namespace Quorvane;

/// <summary>Shows the coin balance and follows it; its button opens the coin shop.</summary>
public sealed class BuyCoinsWidget : Behaviour
{
    public const string BuyCoinsPopupPath = "Popups/BuyCoinsPopup";

    [Serialized] private CoinsSystem coinsSystem = null!;
    [Serialized] private Text numCoinsText = null!;

    /// <summary>A shop already open is not opened again.</summary>
    public void OnButtonPressed()
    {
        if (EngineObject.FindFirst<BaseScreen>() is { } screen && !screen.HasOpenPopup<BuyCoinsPopup>())
        {
            screen.OpenPopup<BuyCoinsPopup>(BuyCoinsPopupPath);
        }
    }

    protected override void OnEnable()
    {
        Show(coinsSystem.GetBalance());
        coinsSystem.Subscribe(Show);
    }

    protected override void OnDisable() => coinsSystem.Unsubscribe(Show);

    private void Show(int balance) => numCoinsText.Value = CoinsText(balance);

    /// <summary>With the thousands separator of the player's number format.</summary>
    public static string CoinsText(int coins) => $"{coins:n0}";
}
