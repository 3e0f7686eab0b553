using System.Reflection;

/// <summary>Finds the classes that carry a marker attribute and, when one is given, implement an interface.</summary>
public class ClassEnumerator
{
    private readonly Type AttributeType;
    private readonly Type? InterfaceType;

    /// <summary>Scans at once. A failure is logged and leaves what was found before it.</summary>
    public ClassEnumerator(
        Type attributeType,
        Type? interfaceType,
        Assembly assembly,
        bool ignoreAbstract = true,
        bool inheritAttribute = false,
        bool crossAssembly = false)
    {
        AttributeType = attributeType;
        InterfaceType = interfaceType;
        try
        {
            foreach (Assembly scanned in crossAssembly ? AppDomain.CurrentDomain.GetAssemblies() : [assembly])
            {
                CheckInAssembly(scanned, ignoreAbstract, inheritAttribute);
            }
        }
        catch (Exception exception)
        {
            OnScanFailed(exception);
        }
    }

    public List<Type> results { get; } = [];

    public void CheckInAssembly(Assembly assembly, bool ignoreAbstract, bool inheritAttribute)
    {
        foreach (Type type in assembly.GetTypes())
        {
            if ((InterfaceType is null || InterfaceType.IsAssignableFrom(type))
                && !(ignoreAbstract && type.IsAbstract)
                && type.IsDefined(AttributeType, inheritAttribute))
            {
                results.Add(type);
            }
        }
    }

    protected virtual void OnScanFailed(Exception exception) =>
        EngineLog.Error("Error in enumerate classes :" + exception.Message);
}
