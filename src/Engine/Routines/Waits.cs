namespace Engine;

/// <summary>Yielded by a routine to wait in scaled game time.</summary>
public sealed record WaitForSeconds(float Seconds);

/// <summary>Yielded by a routine to wait in real time, whatever the time scale.</summary>
public sealed record WaitForSecondsRealtime(float Seconds);

/// <summary>Yielded by a routine to resume once the frame has been drawn.</summary>
public sealed record WaitForEndOfFrame;
