namespace Engine;

/// <summary>A stored record whose members must make sense together, so that a mistake shows when its file loads.</summary>
internal interface ICheckedRecord
{
    /// <summary>Throws <see cref="InvalidDataException"/> when they do not.</summary>
    void Check();
}
