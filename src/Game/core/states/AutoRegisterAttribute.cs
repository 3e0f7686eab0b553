/// <summary>Base of the markers by which classes are found and registered.</summary>
[AttributeUsage(AttributeTargets.Class)]
public class AutoRegisterAttribute : Attribute;
