namespace Quorvane;

/// <summary>The view of a treat. The move takes it when it lands at the foot of its column.</summary>
public sealed class Collectible : Component;
