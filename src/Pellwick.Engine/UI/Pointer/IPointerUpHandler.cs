namespace Pellwick.Engine.UI;

public interface IPointerUpHandler : IPointerHandler
{
    /// <summary>The press is over: the pointer came up, wherever that was, or another node took it as a drag.</summary>
    void OnPointerUp(PointerEvent pointer);
}
