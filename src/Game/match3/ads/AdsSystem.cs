namespace Quorvane;

/// <summary>A shell kept from the board game's own ad set-up: the host library shows every ad, so it starts nothing.</summary>
public sealed class AdsSystem : Behaviour
{
    public GameConfiguration? gameConfig;

    /// <summary>Whether the phone set-up has run; it does nothing more.</summary>
    public bool IsInitialized { get; private set; }

    protected override void Awake()
    {
        KeepAcrossScenes(GameObject);
        if (Application.Platform is RuntimePlatform.Android or RuntimePlatform.IOS)
        {
            InitializeAds();
        }
    }

    private void InitializeAds() => IsInitialized = true;
}
