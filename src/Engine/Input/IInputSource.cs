namespace Engine;

/// <summary>Where the pointer and the keys come from.</summary>
public interface IInputSource
{
    /// <summary>Writes what has happened since the last frame.</summary>
    void Poll(InputState state);
}
