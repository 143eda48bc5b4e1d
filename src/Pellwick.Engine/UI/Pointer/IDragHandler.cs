namespace Pellwick.Engine.UI;

public interface IDragHandler
{
    /// <summary>The pointer went down on or below this node; a drag may follow.</summary>
    void OnDragPossible(PointerEvent pointer)
    {
    }

    /// <summary>False offers a drag that sets off this way to the handlers further up first.</summary>
    bool WantsDrag(Vector2 direction) => true;

    void OnBeginDrag(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer)
    {
    }
}
