namespace Engine;

/// <summary>The hooks the frame loop calls, named as the methods of <see cref="Behaviour"/> are.</summary>
internal enum FrameHook
{
    FixedUpdate,
    Update,
    LateUpdate,
}
