using System.Reflection;
using Engine.Backend;

namespace Quorvane.Tests;

/// <summary>How a test's engine differs from the default: a headless player build with a fresh data folder.</summary>
public sealed record HarnessOptions
{
    public bool DevelopmentBuild { get; init; }

    /// <summary>The harness disposes it.</summary>
    public IBackend? Backend { get; init; }

    /// <summary>Take the backend's own mouse and keyboard in place of the scripted input, for a real mouse.</summary>
    public bool RealInput { get; init; }

    /// <summary>A data folder that outlives the harness, to test what a restart keeps.</summary>
    public string? PersistentDataPath { get; init; }

    /// <summary>Resource files by relative path, extension included; they take the place of shipped ones.</summary>
    public Dictionary<string, string> Files { get; init; } = [];

    /// <summary>As <see cref="Files"/>, for content that is not text.</summary>
    public Dictionary<string, byte[]> BinaryFiles { get; init; } = [];

    /// <summary>False hides everything under assets, to test what happens when a shipped file is missing.</summary>
    public bool ShippedResources { get; init; } = true;

    /// <summary>Setting overrides by dotted key. The real environment is never read.</summary>
    public Dictionary<string, string> Settings { get; init; } = [];

    /// <summary>Assemblies whose types content may name, beside the engine's and the test project's.</summary>
    public IReadOnlyList<Assembly> ContentAssemblies { get; init; } = [];
}
