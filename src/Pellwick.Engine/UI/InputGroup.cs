namespace Pellwick.Engine.UI;

/// <summary>Fades, locks or lets touches through a whole subtree. Groups inside each other combine.</summary>
public sealed class InputGroup : Component
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>When false, the controls below do not answer; they keep their look.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through to whatever lies behind.</summary>
    public bool BlocksTouches { get; set; } = true;

    /// <summary>The groups above count for nothing here.</summary>
    public bool IgnoreParents { get; set; }
}
