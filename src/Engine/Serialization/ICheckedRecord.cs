namespace Engine;

/// <summary>A stored record whose members are checked together when its file loads.</summary>
internal interface ICheckedRecord
{
    /// <summary>Throws <see cref="InvalidDataException"/> when they make no sense.</summary>
    void Check();
}
