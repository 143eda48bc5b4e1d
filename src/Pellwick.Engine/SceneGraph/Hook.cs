namespace Pellwick.Engine.SceneGraph;

/// <summary>The hooks that the frame loop calls. The first four repeat.</summary>
internal enum Hook
{
    PhysicsStep,
    Frame,
    Animate,
    LateFrame,
    Start,
}
