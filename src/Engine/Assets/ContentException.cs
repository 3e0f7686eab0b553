namespace Engine;

/// <summary>A shipped file or a setting is wrong; the message says where and how.</summary>
public sealed class ContentException(string message, Exception? inner = null) : Exception(message, inner);
