namespace Engine;

/// <summary>
/// A file of the player's data folder that the game must read, or make, before it can be played is out of reach. The
/// message is meant for the player: what, where, and what to do about it.
/// </summary>
public sealed class PlayerFileException : IOException
{
    /// <param name="what">What the file holds, as the start of a sentence: "The installation record".</param>
    public PlayerFileException(string what, string path, Exception cause, bool reading = false)
        : base(Describe(what, path, cause, reading), cause)
    {
    }

    private static string Describe(string what, string path, Exception cause, bool reading)
    {
        string name = Path.GetFileName(path);
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string advice = Directory.Exists(path)
            ? $"There is a folder named {name} where the file belongs: move that folder out of the way."
            : reading
            ? "Let the game's user read it, or move it out of the way to start afresh."
            : "Make the folder writable (it may lie on a read-only disk, or the disk may be full), or start the game "
                + "with --data-dir and a folder that can be written.";
        string failed = reading ? "read" : "written";
        return $"{what} ({name}) cannot be {failed} in the folder {folder}.\n\n{advice}\n\n({cause.Message})";
    }
}
