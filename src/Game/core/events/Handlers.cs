/// <summary>A callback with one object argument.</summary>
public delegate void EventHandler(object? sender);

public delegate void VoidEventHandler();

/// <summary>A callback that receives the frame time in seconds.</summary>
public delegate void UpdateHandler(float deltaTime);
