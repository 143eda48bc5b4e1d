/*
 * Keeps a tree of behaviours that follows the scene, with those that have no owner in a shared
 * root list. Creation, and each later change of parent, runs RefreshCanvasBehaviourHierarchy,
 * which finds the owner, takes over descendants and refreshes. A refresh walks up the owners to
 * learn their state, then pushes the result down through OnSetEnabled to the sub-behaviours and
 * the children. Destruction hands the children on to the owner.
 */
namespace Pellwick.Game.UI;

/// <summary>
/// Lets a subtree of components be switched off and on together. Each one belongs to the nearest one above it in the scene, and is
/// enabled only while its own switch and those of all its owners are on.
/// </summary>
public class CanvasBehaviour : Component
{
    private static readonly PerRun<List<CanvasBehaviour>> sRootBehaviours = new(() => []);

    private readonly List<CanvasBehaviour> mChildBehaviours = [];
    private readonly List<SubCanvasBehaviour> mSubBehaviours = [];
    private CanvasBehaviour? mOwnerBehaviour;
    private bool mIsAwaken;
    private bool mIgnoreParent;

    /// <summary>The plain switch: setting it refreshes nothing, unlike <see cref="SetEnabled"/>.</summary>
    public bool EnabledSelf { get; set; } = true;

    /// <summary>Holds only when this behaviour refreshes itself; a change pushed down by an owner still reaches it.</summary>
    public bool IgnoreParent
    {
        get => mIgnoreParent;
        set
        {
            if (value != mIgnoreParent)
            {
                mIgnoreParent = value;
                RefreshEnable();
            }
        }
    }

    private List<CanvasBehaviour> Siblings => mOwnerBehaviour?.mChildBehaviours ?? sRootBehaviours.Value;

    public void SetEnabled(bool enable)
    {
        EnabledSelf = enable;
        RefreshEnable();
    }

    public void RefreshEnable() => RefreshEnabledRecursive(mIgnoreParent || GetParentEnableRecursive());

    public void RefreshCanvasBehaviourHierarchy()
    {
        // Must come before the owner changes, because Siblings is looked up through
        // mOwnerBehaviour; later it would search the new list and leave a stale entry in the old
        // one.
        Siblings.Remove(this);
        mOwnerBehaviour = Node.Parent?.GetInParent<CanvasBehaviour>();
        // A descendant created earlier could not find this behaviour, so it sits among the roots
        // or with the owner above.
        AdoptDescendantsFrom(sRootBehaviours.Value);
        if (mOwnerBehaviour is not null)
        {
            AdoptDescendantsFrom(mOwnerBehaviour.mChildBehaviours);
        }

        Siblings.Add(this);
        RefreshEnable();
    }

    public void RegisterSubBehaviour(SubCanvasBehaviour sub)
    {
        mSubBehaviours.Add(sub);
        // A sub-behaviour that registers late takes the current state now, since no refresh need
        // follow.
        sub.Enabled = Enabled;
    }

    protected override void OnCreate()
    {
        RefreshCanvasBehaviourHierarchy();
        // Earlier parent changes can be ignored, because the call above looks up the owner afresh.
        mIsAwaken = true;
    }

    protected virtual void OnSetEnabled(bool enable)
    {
        foreach (var sub in mSubBehaviours)
        {
            sub.Enabled = enable;
        }

        Enabled = enable;
    }

    protected override void OnParentChanged()
    {
        if (mIsAwaken)
        {
            RefreshCanvasBehaviourHierarchy();
        }
    }

    protected override void OnDestroy()
    {
        var siblings = Siblings;
        siblings.Remove(this);
        // Children move up to this one's owner, or to the roots if it has none. They are not
        // refreshed, so they keep the enabled state they had.
        foreach (var child in mChildBehaviours)
        {
            child.mOwnerBehaviour = mOwnerBehaviour;
            siblings.Add(child);
        }

        mChildBehaviours.Clear();
    }

    /// <summary>
    /// Reads the owners' switches rather than their Enabled state, so the answer holds even if an
    /// owner was switched without a refresh. An owner's IgnoreParent plays no part.
    /// </summary>
    private bool GetParentEnableRecursive() => mOwnerBehaviour is not { } owner || (owner.EnabledSelf && owner.GetParentEnableRecursive());

    private void RefreshEnabledRecursive(bool parentEnabled)
    {
        var enabled = parentEnabled && EnabledSelf;
        OnSetEnabled(enabled);
        // Goes by index, so that a child list changed by an override of OnSetEnabled does not
        // throw as an enumerator would.
        for (var i = 0; i < mChildBehaviours.Count; i++)
        {
            mChildBehaviours[i].RefreshEnabledRecursive(enabled);
        }
    }

    private void AdoptDescendantsFrom(List<CanvasBehaviour> candidates)
    {
        // Runs backwards, because RemoveAt shifts only the entries already visited.
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            // The search starts at the candidate's parent, so another behaviour on this same node
            // is not adopted.
            var candidate = candidates[i];
            if (candidate.IsDestroyed)
            {
                candidates.RemoveAt(i);
            }
            else if (candidate.Node.Parent?.IsWithin(Node) == true)
            {
                candidates.RemoveAt(i);
                candidate.mOwnerBehaviour = this;
                mChildBehaviours.Add(candidate);
            }
        }
    }
}
