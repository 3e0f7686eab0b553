/// <summary>The parameters of an analytics event beyond its location and remarks; there are none.</summary>
public sealed class EventParamsData;
