/// <summary>The record of a login; the game has no login yet, so it holds nothing.</summary>
public sealed class LoginData;
