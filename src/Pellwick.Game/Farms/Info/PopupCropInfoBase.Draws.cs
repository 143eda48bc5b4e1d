/*
 * Holds the routines that the click and ad handlers start as requests. The single openings end in
 * CoOpen, which draws, saves, shows the result and closes; the bulk opening runs its own batches.
 * Tonic count and free step are tested by the click handlers, not here.
 */
namespace Pellwick.Game.Farms;

// The six ways to open the crop. Each makes its tests first, and only then builds a request.
partial class PopupCropInfoBase
{
    private Routine CoWaitOpen()
    {
        // A bag crop skips the time check, since OnClickOpen lets it through only when it has no
        // grow time.
        if (mData is { } slot)
        {
            var time = FarmSlots.FetchServerTime();
            yield return time;
            if (!time.IsSucceeded)
            {
                yield break;
            }

            // The server's time must be applied before RemainSeconds is read, or the test would
            // use the old clock.
            time.Result.Apply();
            if (!ToastManager.Require(slot.RemainSeconds <= 0, Strings.CANT_HARVEST_DESC))
            {
                // The countdown on show had run ahead, so it starts again from the corrected time.
                RestartCountdown(slot);
                yield break;
            }
        }

        yield return Wait.For(CoOpen(new CropDraw(Crop) { Slot = mData }));
    }

    private Routine CoWaitOpenWithGem()
    {
        var time = FarmSlots.FetchServerTime();
        yield return time;
        if (!time.IsSucceeded)
        {
            yield break;
        }

        time.Result.Apply();
        if (mData is { } slot)
        {
            // This sets mNeedGem anew, so the gem test and the draw use the corrected price.
            ShowPrice(slot.RemainSeconds / 60);
        }

        // The draw keeps this price, however far the countdown lowers the one on show while it runs.
        if (RequireGems(mNeedGem))
        {
            yield return Wait.For(CoOpen(new CropDraw(Crop, DrawPayment.Gem, gem: mNeedGem) { Slot = mData }));
        }
    }

    private Routine CoWaitOpenWithTonic() => CoOpen(new CropDraw(Crop, DrawPayment.Tonic) { Slot = mData });

    private Routine CoWaitOpenAll() => CoOpen(new CropDraw(Crop, count: CropBulkGemOpenHelper.AvailableCount(Crop.Item.ItemType)));

    private Routine CoWaitFreeOpen() => CoOpen(new CropDraw(Crop, DrawPayment.Free));

    private Routine CoWaitBulkOpenWithGem()
    {
        // Copies keep the crop and price that the player was asked about, whatever the window's
        // fields do during the wait.
        var (crop, priceEach) = (Crop, mNeedGem);
        var count = Math.Min(mBulkCount, CropBulkGemOpenHelper.AvailableCount(crop.Item.ItemType));
        if (count <= 1 || priceEach <= 0 || !RequireGems((long)count * priceEach))
        {
            yield break;
        }

        var question = DescriptionStringHelper.GetRegexStringFormat(
            [StringTable.GetString(crop.Row.Name), $"{count}"], Strings.BULK_HARVEST_ASK_FORMAT);
        var answer = GlobalPopupManager.Instance.Open(
            StringTable.GetString(Strings.TITLE_NOTICE), question, ItemType.FreeGem, count * priceEach, Strings.CONFIRM);
        yield return answer;
        // The bag is counted again after the answer. The count can only shrink, and one crop left
        // is still opened.
        count = Math.Min(count, CropBulkGemOpenHelper.AvailableCount(crop.Item.ItemType));
        if (answer is not { Value: true } || count < 1 || !RequireGems((long)count * priceEach))
        {
            yield break;
        }

        using var opening = new CropOpening();
        opening.Block.Raise(silent: true);
        var animation = crop.PlayAnimation(isPlanting: false);
        yield return Wait.For(opening.CoDrawBatches(
            count, CropBulkGemOpenHelper.ChunkCount(crop.Rolls), chunk => new CropDraw(crop, DrawPayment.Gem, chunk, chunk * priceEach)));
        yield return Wait.For(opening.CoSave(animation));
        // The test is on what was gained, so with no gains the window stays open.
        if (opening.Gains.GetIDs.Count > 0)
        {
            yield return opening.ShowResult(crop);
            Close();
        }
    }
}
