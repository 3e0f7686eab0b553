namespace Framework;

/// <summary>Tells, as they happen, which managers come and go; tests watch the start-up and teardown orders here.</summary>
internal static class ManagerWatch
{
    public static event Action<Type, bool>? Changed;

    public static void Report(Type manager, bool created) => Changed?.Invoke(manager, created);
}
