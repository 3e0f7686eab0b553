/// <summary>Marks the object that lives for the whole run of the game.</summary>
public sealed class Game : PersistentComponent<Game>;
