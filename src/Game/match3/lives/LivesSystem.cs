namespace Quorvane;

/// <summary>Changes the stored lives. Nothing calls it while losing lives is switched off.</summary>
public sealed class LivesSystem : DataAsset
{
    public void AddLife(GameConfiguration gameConfig) =>
        Preferences.SetInt(CheckForFreeLives.NumLivesPrefKey, Math.Min(gameConfig.MaxLives, CheckForFreeLives.NumLives + 1));

    public void RemoveLife(GameConfiguration gameConfig) =>
        Preferences.SetInt(CheckForFreeLives.NumLivesPrefKey, CheckForFreeLives.NumLives - 1);

    public void Refill(GameConfiguration gameConfig) =>
        Preferences.SetInt(CheckForFreeLives.NumLivesPrefKey, gameConfig.MaxLives);
}
