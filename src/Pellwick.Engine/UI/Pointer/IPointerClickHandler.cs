/*
 * Receives a click after OnPointerUp, provided that no drag began.
 */
namespace Pellwick.Engine.UI;

public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}
