/*
 * Walks from a node up through its parents, multiplying the alphas of enabled input groups and
 * keeping each flag only while all agree; 0.5 inside 0.5 gives 0.25.
 */
namespace Pellwick.Engine.UI;

/// <summary>What the input groups on and above a node come to.</summary>
public readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksTouches)
{
    public static GroupState Of(Node? node)
    {
        var state = new GroupState(1, true, true);
        for (; node is not null; node = node.Parent)
        {
            if (node.GetEnabled<InputGroup>() is { } group)
            {
                state = new GroupState(
                    state.Alpha * group.Alpha, state.Interactable && group.Interactable, state.BlocksTouches && group.BlocksTouches);
                // Tested after combining, so the group that shuts out its parents still counts
                // itself.
                if (group.IgnoreParents)
                {
                    break;
                }
            }
        }
        return state;
    }
}
