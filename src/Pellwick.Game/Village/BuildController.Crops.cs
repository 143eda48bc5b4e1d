namespace Pellwick.Game.Village;

// A farm's bed shows as many plants as the player has sown. Its rig has a clip for each count.
partial class BuildController
{
    private const int FARM_CROP_ANIM_MAX = 4;
    private const string TOMATO_FRUIT_ATTACHMENT = "tomato";
    private const string TOMATO_LEAF_ATTACHMENT = "leaf";

    private static readonly string[] TOMATO_FRUIT_SLOTS = ["tomato", "tomato2", "tomato3", "tomato4"];
    private static readonly string[] TOMATO_LEAF_SLOTS = ["leaf", "leaf2", "leaf3", "leaf4"];

    private RigGraphic? mFarmSkeleton;
    private bool mFarmSkeletonResolved;
    private int mShownFarmCropCount = -1;

    public void RefreshFarmCropVisual()
    {
        if (ProtoData is null || FarmSlotsOf(ProtoData.BuildType) is not { } slots || ResolveFarmSkeleton() is not { } bed)
        {
            return;
        }

        var planted = Math.Min(FARM_CROP_ANIM_MAX, slots.Values.Count(slot => slot.ID > 0));
        if (planted == mShownFarmCropCount)
        {
            return;
        }

        if (bed.Data?.FindClip($"{planted}") is not { } clip)
        {
            Log.Error($"[BuildController] '{Node.Name}' has no crop animation '{planted}'.");
            return;
        }

        bed.Player.Play(clip, loop: true);
        for (var i = 0; ProtoData.BuildType == BuildType.TomatoFarm && i < FARM_CROP_ANIM_MAX; i++)
        {
            bed.Player.SetAttachment(TOMATO_FRUIT_SLOTS[i], i < planted ? TOMATO_FRUIT_ATTACHMENT : null);
            bed.Player.SetAttachment(TOMATO_LEAF_SLOTS[i], i < planted ? TOMATO_LEAF_ATTACHMENT : null);
        }

        mShownFarmCropCount = planted;
    }

    private RigGraphic? ResolveFarmSkeleton()
    {
        if (!mFarmSkeletonResolved)
        {
            mFarmSkeletonResolved = true;
            mFarmSkeleton = mObj_Build.GetInChildren<RigGraphic>(includeInactive: true);
            if (mFarmSkeleton is null)
            {
                Log.Error($"[BuildController] '{Node.Name}' has no rig for its crops.");
            }
        }

        return mFarmSkeleton;
    }
}
