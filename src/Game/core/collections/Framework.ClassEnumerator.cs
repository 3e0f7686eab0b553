/*
 * Runs the global scan through the base constructor and changes only what happens when that scan
 * throws.
 */
using System.Reflection;

namespace Framework;

/// <summary>The class scan, with a failure dropped instead of logged.</summary>
public sealed class ClassEnumerator(
    Type InAttributeType,
    Type? InInterfaceType,
    Assembly InAssembly,
    bool bIgnoreAbstract = true,
    bool bInheritAttribute = false,
    bool bShouldCrossAssembly = false)
    : global::ClassEnumerator(
        InAttributeType, InInterfaceType, InAssembly, bIgnoreAbstract, bInheritAttribute, bShouldCrossAssembly)
{
    /// <summary>
    /// Called from inside the base constructor, so it must not rely on state that this class would
    /// set up in its own constructor.
    /// </summary>
    protected override void OnScanFailed(Exception exception) => DroppedErrors.Drop(exception);
}
