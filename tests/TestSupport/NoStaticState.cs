namespace Quorvane.Tests;

/// <summary>
/// The collection of test classes that run beside the others. One engine runs per process and the harness sweeps the
/// game's static fields between tests, so every other test takes its turn. A class may join only if its tests, and
/// the code they call, touch no static state at all: no engine or harness, no singleton, static event, static cache or
/// log, no environment variable; a table built once and only read is fine.
/// </summary>
public static class NoStaticState
{
    public const string Collection = "touches no static state";
}
