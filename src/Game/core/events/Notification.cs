/// <summary>What the listeners of <see cref="EventDispatcher"/> receive.</summary>
public sealed class Notification(object? data, string type)
{
    public object? Data { get; set; } = data;

    public string Type { get; set; } = type;
}
