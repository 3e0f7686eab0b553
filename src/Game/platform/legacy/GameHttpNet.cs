using Framework;

/// <summary>The client of the older game server, which the game does not talk to.</summary>
public sealed class GameHttpNet : CSingleton<GameHttpNet>
{
    public int AuditStatus { get; set; }
}
