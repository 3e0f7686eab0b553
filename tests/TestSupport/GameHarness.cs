namespace Quorvane.Tests;

/// <summary>An engine with the game's code in it, whose static state is as at the start of a process.</summary>
public class GameHarness : EngineHarness
{
    private static StaticState? _pristine;

    public GameHarness(HarnessOptions? options = null)
        : base(WithGame(options ?? new HarnessOptions()))
    {
        _pristine ??= new StaticState(typeof(Utility).Assembly);
        _pristine.Restore();
    }

    private static HarnessOptions WithGame(HarnessOptions options) =>
        options with { ContentAssemblies = [typeof(Utility).Assembly, .. options.ContentAssemblies] };
}
