using System.Reflection;

namespace Engine;

/// <summary>Messages from the host to a scene object, addressed by name.</summary>
public static class Messages
{
    private const BindingFlags AnyInstanceMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// At the start of the next frame, calls the named method, taking one text or nothing, of the behaviours on the
    /// named object. Any thread may call it; once the engine has stopped the message is dropped.
    /// </summary>
    public static void Send(string objectName, string methodName, string argument = "") =>
        Runtime.CurrentOrNull?.Post(() => Deliver(objectName, methodName, argument));

    /// <summary>Calls the method at once on the object's behaviours; false when none of them has it.</summary>
    internal static bool Call(GameObject target, string methodName, string argument)
    {
        bool delivered = false;
        foreach (Behaviour receiver in target.GetComponents<Behaviour>())
        {
            MethodInfo? method = receiver.GetType().GetMethod(methodName, AnyInstanceMethod, [typeof(string)])
                ?? receiver.GetType().GetMethod(methodName, AnyInstanceMethod, Type.EmptyTypes);
            method?.Call(receiver, method.GetParameters().Length == 0 ? [] : [argument]);
            delivered |= method is not null;
        }

        return delivered;
    }

    private static void Deliver(string objectName, string methodName, string argument)
    {
        if (GameObject.Find(objectName) is not { } target || !Call(target, methodName, argument))
        {
            EngineLog.Error($"The message '{methodName}' has no receiver on an active object named '{objectName}'.");
        }
    }
}
