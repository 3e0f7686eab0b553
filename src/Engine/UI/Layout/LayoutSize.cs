namespace Engine.UI;

/// <summary>What an object asks of a layout along one axis.</summary>
/// <param name="Flexible">Its weight when room beyond the preferred sizes is shared out.</param>
public readonly record struct LayoutSize(float Minimum, float Preferred, float Flexible);
