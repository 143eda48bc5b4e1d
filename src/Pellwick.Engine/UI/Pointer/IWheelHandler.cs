/*
 * Takes wheel turns from the interface node hit, or nearest above.
 */
namespace Pellwick.Engine.UI;

public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
