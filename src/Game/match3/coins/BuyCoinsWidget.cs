using Engine.UI;

namespace Quorvane;

/// <summary>Shows the coin balance and follows it.</summary>
public sealed class BuyCoinsWidget : Behaviour
{
    [Serialized] private CoinsSystem coinsSystem = null!;
    [Serialized] private Text numCoinsText = null!;

    protected override void OnEnable()
    {
        Show(coinsSystem.GetBalance());
        coinsSystem.Subscribe(Show);
    }

    protected override void OnDisable() => coinsSystem.Unsubscribe(Show);

    private void Show(int balance) => numCoinsText.Value = $"{balance:n0}";
}
