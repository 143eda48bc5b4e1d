/*
 * Holds what makes a monster a key carrier: a flag, a lane index, an enlarged skeleton and a mark
 * attached to its node. MonsterController.SetupData ends with ClearMoonlightCarrier, so a unit
 * from the pool starts its life without a key, and marking has to follow the spawn.
 */
namespace Pellwick.Game.Battle;

// In a moonlight battle, any monster can be sent down the lit lane with a key.
public partial class MonsterController
{
    private const float MOONLIGHT_CARRIER_VISUAL_SCALE = 2;
    private const int NO_LANE = -1;

    private MoonlightCarrierMark? mMoonlightMark;
    /// <summary>
    /// Read once in OnCreate. Scaling starts from this value and not the current one, so marking a
    /// unit twice still only doubles it.
    /// </summary>
    private Vector2 mSkeletonBaseScale;

    public bool IsCarryingMoonlightKey { get; private set; }

    public int MoonlightCarrierLaneIndex { get; private set; } = NO_LANE;

    public void MarkAsMoonlightCarrier(int laneIndex)
    {
        MoonlightCarrierLaneIndex = laneIndex;
        IsCarryingMoonlightKey = true;
        mSkeletonMesh?.Node.LocalScale = mSkeletonBaseScale * MOONLIGHT_CARRIER_VISUAL_SCALE;
        mMoonlightMark = MoonlightCarrierMark.AttachOrGet(Node);
        mMoonlightMark.Show(CurrentOrderLayer == int.MinValue ? 0 : CurrentOrderLayer);
    }

    public void ClearMoonlightCarrier()
    {
        DropKey();
        mSkeletonMesh?.Node.LocalScale = mSkeletonBaseScale;
    }

    /// <summary>The key has reached a farm. The monster fights on, still at its double size.</summary>
    public void LoseMoonlightKey()
    {
        // Hit calls this on each blow against a tower; only the first finds the flag set and
        // reports.
        if (IsCarryingMoonlightKey)
        {
            // DropKey resets the index to -1, so the lane is kept for the report.
            var lane = MoonlightCarrierLaneIndex;
            DropKey();
            BattleManager.InstanceOrNull?.ReportMoonlightCarrierEscaped(lane);
        }
    }

    public override void SetupOrderLayer(int orderLayer)
    {
        base.SetupOrderLayer(orderLayer);
        if (IsCarryingMoonlightKey)
        {
            mMoonlightMark?.SetOrder(orderLayer);
        }
    }

    private void DropKey()
    {
        IsCarryingMoonlightKey = false;
        MoonlightCarrierLaneIndex = NO_LANE;
        mMoonlightMark?.Hide();
    }
}
