/*
 * Shows the farm's ground skeleton and switches its skin. OnCreate finds the renderer that the
 * other methods use, so SetupData and UpdateSkin need the component to be created first.
 */
namespace Pellwick.Game.Battle;

/// <summary>The soil under a farm.</summary>
public sealed class GroundController : Component
{
    private const int SORTING_ORDER = 100;

    private RigRenderer mSkeleton = null!;

    public void SetupData()
    {
        mSkeleton.Enabled = true;
        mSkeleton.Player.Reset();
        mSkeleton.SortingOrder = SORTING_ORDER;
        // Sets the starting skin, "1_ground"; Reset has to come before it, or it would act on the
        // new skin's animation.
        UpdateSkin("1");
        DisableColliders();
    }

    /// <summary>A skin that the skeleton lacks leaves the ground as it was.</summary>
    public void UpdateSkin(string skinID)
    {
        if (mSkeleton.Player.SetSkin($"{skinID}_ground"))
        {
            mSkeleton.Player.Play("idle", true);
            mSkeleton.Player.SetToSetupPose();
        }
    }

    public void DisableColliders() => Node.GetAllInChildren<BoxCollider>(includeInactive: true).ForEach(static box => box.Enabled = false);

    protected override void OnCreate() => mSkeleton = Node.GetInChildren<RigRenderer>()!;
}
