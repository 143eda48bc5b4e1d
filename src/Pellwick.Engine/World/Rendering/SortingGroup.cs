namespace Pellwick.Engine.World;

/// <summary>
/// Sorts everything drawn at and below its node as one thing, with nothing from outside in between. The renderers' own orders then
/// count only inside it. Of nested groups the outermost holds.
/// </summary>
public sealed class SortingGroup : Component
{
    public int SortingOrder { get; set; }

    internal long Serial { get; private set; }

    internal static SortingGroup? Around(Node node)
    {
        SortingGroup? outermost = null;
        for (var ancestor = node; ancestor is not null; ancestor = ancestor.Parent)
        {
            outermost = ancestor.Get<SortingGroup>() is { IsRunning: true } group ? group : outermost;
        }

        return outermost;
    }

    protected override void OnEnable()
    {
        Serial = RenderSystem.Current.NextSerial();
        RenderSystem.Current.GroupCount++;
    }

    protected override void OnDisable() => RenderSystem.Current.GroupCount--;
}
