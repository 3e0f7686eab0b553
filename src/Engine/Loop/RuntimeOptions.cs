using System.Reflection;

namespace Engine;

/// <summary>What one run of the engine is made of.</summary>
public sealed record RuntimeOptions
{
    public required string ProductName { get; init; }

    public required string Identifier { get; init; }

    public required string Version { get; init; }

    /// <summary>The folder of the shipped assets; its "Resources" folder holds what is loaded by path.</summary>
    public required string DataPath { get; init; }

    /// <summary>The folder for the player's own files; created when missing.</summary>
    public required string PersistentDataPath { get; init; }

    /// <summary>More resource folders; their files take the place of shipped ones with the same path.</summary>
    public IReadOnlyList<string> ExtraResourcePaths { get; init; } = [];

    /// <summary>The assemblies, beside the engine's own, whose types content files may name.</summary>
    public IReadOnlyList<Assembly> ContentAssemblies { get; init; } = [];

    /// <summary>Looks up the environment variables that override settings.</summary>
    public Func<string, string?> Environment { get; init; } = System.Environment.GetEnvironmentVariable;

    public IClock Clock { get; init; } = new SystemClock();

    /// <summary>Takes the place of the backend's mouse and keyboard.</summary>
    public IInputSource? Input { get; init; }

    /// <summary>The most game time one frame may cover, so that a stall does not fast-forward the game.</summary>
    public float MaximumDeltaTime { get; init; } = 1f / 3f;

    /// <summary>
    /// Shows a document address in the system browser and tells whether that worked; tests keep the addresses instead.
    /// </summary>
    public Func<Uri, Task<bool>> OpenUrl { get; init; } = SystemBrowser.Open;

    /// <summary>Set by the build configuration; only tests can say otherwise.</summary>
    internal bool IsDevelopmentBuild { get; init; } = Application.IsDebugConfiguration;
}
