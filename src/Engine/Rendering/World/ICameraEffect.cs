namespace Engine;

/// <summary>
/// A component on a camera's object that has the camera's picture drawn through a material: the camera draws into a
/// buffer of its own, which is then drawn where the camera would have drawn. Without a window nothing is drawn, but
/// the effect is still asked every frame.
/// </summary>
public interface ICameraEffect
{
    /// <summary>The material for this frame's picture, its parameters set; null leaves the picture as it is.</summary>
    Material? PrepareEffect();
}
