using Quorvane.Host;
using Vindu;

namespace Quorvane.Tests;

/// <summary>
/// An engine with the desktop host and the game's code, whose static state is as at the start of a process.
/// </summary>
public class GameHarness : EngineHarness
{
    private static StaticState? _pristine;

    public GameHarness(HarnessOptions? options = null)
        : base(WithGame(options ?? new HarnessOptions()))
    {
        _pristine ??= new StaticState(typeof(Utility).Assembly);
        _pristine.Restore();
        DesktopHost.Install();

        // What the game drops silently must still fail a test that does not expect it.
        DroppedErrors.Dropped += exception => EngineLog.Exception(exception);
    }

    /// <summary>The analytics events in the data folder, oldest first.</summary>
    public List<AnalyticsEvent> Analytics => new AnalyticsLog(Application.PersistentDataPath).Read();

    /// <summary>Starts the game as the executable does and runs its first frame, in which no time passes.</summary>
    public void Boot()
    {
        SceneManager.LoadScene("Boot");
        Step(delta: 0f);
    }

    /// <summary>Boots and takes the loading form away: nothing covers the screen, and loading never finishes.</summary>
    public void BootWithoutLoadingForm()
    {
        Boot();
        CUIManager.Instance.CloseForm(UIFormName.Canvas_LoadingForm);
        Step(delta: 0f);
    }

    private static HarnessOptions WithGame(HarnessOptions options)
    {
        // Unless a test says otherwise, the host must not answer with the locale of the machine it runs on.
        var settings = new Dictionary<string, string>(options.Settings);
        settings.TryAdd("Host.Language", "en-US");
        settings.TryAdd("Host.Country", "US");
        settings.TryAdd("Host.TimeZone", "UTC");

        // Nor start push messaging, whose ready line is logged as an error.
        settings.TryAdd("Host.Push.Answers", "false");
        return options with
        {
            ContentAssemblies = [typeof(Utility).Assembly, typeof(DesktopHost).Assembly, .. options.ContentAssemblies],
            Settings = settings,
        };
    }
}
