/*
 * Names what ends a wait; Frame must stay zero, since default(Wait) means it.
 */
namespace Pellwick.Engine.Tasks;

internal enum WaitKind : byte
{
    Frame,
    Seconds,
    RealSeconds,
    EndOfFrame,
    PhysicsStep,
    Nested,
    Handle,
    Waitable,
    Until,
    While,
}
