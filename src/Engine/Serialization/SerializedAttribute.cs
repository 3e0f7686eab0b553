namespace Engine;

/// <summary>
/// Marks a property or a non-public field as one that content files may set and that copies of an object take over.
/// Writable public fields count without it, unless they are marked <see cref="NonSerializedAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerializedAttribute : Attribute
{
    /// <summary>False for a member that is only another way to write other members.</summary>
    public bool Cloned { get; set; } = true;
}
