namespace Pellwick.Engine.UI;

/// <summary>A press goes to the nearest node, from the one that was hit upward, that has one of these.</summary>
public interface IPointerHandler;
