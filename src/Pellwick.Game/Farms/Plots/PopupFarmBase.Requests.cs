/*
 * Runs the two server exchanges of a farm window, planting a seed and harvesting a plot, as
 * routines that the rest of the class passes to StartRequest. Each fetches the server time first
 * and applies it before it uses a plot's end time. Planting changes the plot and the bag in
 * memory, saves them, and undoes both if the save fails. Harvesting draws the prize, saves, and
 * then shows the result.
 */
namespace Pellwick.Game.Farms;

// Planting and harvesting. Both begin by asking the server for the time.
partial class PopupFarmBase
{
    /// <summary>The lowest grade that shakes the result of a harvest from this window.</summary>
    protected virtual GradeType ShakeMinGrade(Crop crop) => crop.ShakeMinGrade;

    private Routine CoWaitPlanting(int slotIndex, Crop crop)
    {
        var time = FarmSlots.FetchServerTime();
        yield return time;
        if (!ToastManager.Require(time.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            yield break;
        }

        using var block = new InputBlock();
        block.Raise(silent: true);
        var animation = crop.PlayAnimation(isPlanting: true);
        time.Result.Apply();

        // The end time counts from the server time applied just above, so a crop with 30
        // GrowMinutes ends 30 minutes after that reading.
        var slot = farm.Slots[slotIndex];
        (slot.ID, slot.IsAds, slot.EndTime) = (crop.Item.ID, false, GameInstanceManager.ServerTime.AddMinutes(crop.GrowMinutes));
        EventRewardHelper.Spend(crop.Item.ItemType, 1);
        var save = SavePlanting();
        yield return Wait.For(block.CoWaitBehind(animation, save));
        if (!save.IsSucceeded)
        {
            // Saved again, since a save that was reported lost may still have arrived.
            slot.Clear();
            EventRewardHelper.Grant(crop.Item.ItemType, 1);
            SavePlanting();
            ToastManager.Instance.Show(Strings.SERVER_CONNECTION_ERROR_DESC);
            yield break;
        }

        RefreshData();
        if (farm.Tutorial is { } steps)
        {
            ContentLock_Hand.Step(steps.Drag, steps.Click, mBatchSlots[slotIndex].Node);
        }
    }

    /// <summary>
    /// Planting changes both the bag and the plots, so both keys go into one save.
    /// </summary>
    private EssentialSave SavePlanting() => NetworkManager.Instance.SaveEssential(SaveKeys.ITEM_DATA, farm.SaveKey);

    private Routine CoDraw(int slotIndex)
    {
        var time = FarmSlots.FetchServerTime();
        yield return time;
        if (time.IsSucceeded)
        {
            time.Result.Apply();
            var slot = farm.Slots[slotIndex];
            // The click judged ripeness by the time known before this fetch, so it is checked
            // again. A plot that still has seconds left is redrawn and nothing is drawn from it.
            if (!ToastManager.Require(slot.RemainSeconds <= 0, Strings.CANT_HARVEST_DESC))
            {
                mBatchSlots[slotIndex].Setup(slot, isLock: false);
                yield break;
            }

            yield return Wait.For(CoHarvest(slot));
        }
        else
        {
            DrawFailureNotice.ShowRoundTripFailed(time.ErrorMessage);
        }

        LeadOutOfTutorial(farm.Tutorial?.Click);
    }

    private Routine CoHarvest(FarmData slot)
    {
        var isFirst = farm == CropFarm.Lettuce && ContentLock_Hand.CurrentStep == TutorialType.Lettuce_Click;
        var draw = new CropDraw(Crop.Of(slot.ID), isFirst ? DrawPayment.Free : DrawPayment.None) { Slot = slot, IsHarvest = true };
        using var opening = new CropOpening();
        yield return Wait.For(opening.CoDraw(draw));
        // Comes before the failure check, so the plots and seeds are redrawn whether or not the
        // draw succeeded.
        RefreshData();
        if (opening.IsFailed)
        {
            DrawFailureNotice.ShowRoundTripFailed(draw.ErrorMessage);
            yield break;
        }

        opening.Block.Raise();
        yield return Wait.For(opening.CoSave());
        opening.ShowResult(draw.Crop, ShakeMinGrade(draw.Crop));
    }
}
