namespace Pellwick.Game.UI;

/// <summary>A component that describes its own tree: a window, a page, a cell or a slot. <see cref="Layout.View{T}()"/> makes one.</summary>
public interface IView
{
    /// <summary>Answers the node that the component will sit on.</summary>
    RectNode Build(Layout ui);
}
