/*
 * Hears of a press after the nearest drag handler's OnDragPossible.
 */
namespace Pellwick.Engine.UI;

public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);
}
