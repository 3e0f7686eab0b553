/// <summary>
/// Marks a type that only the development build has: its file lies under devtools/development, which the player
/// build does not compile. A test checks that the player build has none of the marked types.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DevelopmentOnlyAttribute : Attribute;
