/*
 * Names the point in a frame for which TaskRunner resumes tasks.
 */
namespace Pellwick.Engine.Tasks;

internal enum TaskPhase
{
    PhysicsStep,
    Frame,
    EndOfFrame,
}
