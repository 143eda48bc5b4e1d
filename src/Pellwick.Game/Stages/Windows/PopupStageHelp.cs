/*
 * Fills a fixed set of slots, built once in Build, with the rewards of whichever stage OpenPopup
 * is given. Wave rewards go through a filter and take the columns from the left, while each clear
 * tier has its own row with a mark for every slot. The position of an entry in mClearTiers stands
 * for its tier, so the rows must be added in tier order.
 */
namespace Pellwick.Game.Stages;

/// <summary>Previews what a stage pays: its wave rewards with their chances, and its three clear tiers.</summary>
public sealed class PopupStageHelp : PopupBase
{
    private const int WAVE_SLOTS = 4;

    /// <summary>
    /// Slots for each clear tier, lowest first. TierRow indexes it by tier, so it needs an entry
    /// for each level up to MaxClearLevel.
    /// </summary>
    private static readonly int[] CLEAR_SLOT_CAPACITY = [2, 1, 1];

    private readonly List<ItemSlot> mItemSlots = [];
    private readonly List<Label> mText_Waves = [];
    private readonly List<ClearTier> mClearTiers = [];
    private Label mText_Title = null!;

    public WindowResult OpenPopup(StageProto stage)
    {
        var result = OpenForResult();
        mText_Title.Text = PopupStageInfo.GetDisplayName(stage);
        SetupWaveRewards(stage);
        SetupClearRewards(stage);
        return result;
    }

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Green, ui.Title(out mText_Title), Close),
        ui.Heading(Strings.STAGE_WAVE_REWARDS),
        ui.Well(
            ui.Row(ui.Repeat(WAVE_SLOTS,
                _ => ui.Column(ui.ItemRow(mItemSlots, 1, size: 116), ui.Text("").FontSize(24).Into(mText_Waves)).Gap(2))),
            ui.Note(Strings.STAGE_WAVE_REWARDS_DESC).Tint(Palette.Brown)).Gap(4),
        ui.Heading(Strings.STAGE_CLEAR_REWARDS),
        ui.Column(ui.Repeat(StageRewardRoller.MaxClearLevel, index => TierRow(ui, index))).Gap(8));

    /// <summary>Event items are listed only while they can drop.</summary>
    private static bool IsListed(ItemType type) => type switch
    {
        ItemType.EventDice => UserManager.IsWeeklyEventActive(WeeklyEventType.Marble) && WeeklyEventHelper.IsUnlocked(),
        ItemType.EventTreasureHuntKey => UserManager.IsWeeklyEventActive(WeeklyEventType.TreasureHunt) && WeeklyEventHelper.IsUnlocked(),
        _ => true,
    };

    /// <summary>
    /// Builds one tier's row and records its slots and marks in mClearTiers for SetupClearRewards
    /// to fill later.
    /// </summary>
    private RectNode TierRow(Layout ui, int index)
    {
        var (tier, carrots) = (new ClearTier([], []), new List<Node>());
        var row = ui.CardRow(
            ui.Column(ui.ClearMarks(carrots, 50).Left(), ui.Text(ClearReward.Goals[index]).FontSize(24).Left()).Gap(0).Grow(),
            ui.ItemRow(tier.Slots, CLEAR_SLOT_CAPACITY[index])).Tall(132);
        // Runs after the row is built, because ItemRow is what puts the slots into the list. One
        // mark per slot keeps both lists in step.
        foreach (var slot in tier.Slots)
        {
            slot.RectNode.With(ui.Done(out var mark));
            tier.Obtained.Add(mark);
        }

        carrots.ShowFirst(index + 1);
        mClearTiers.Add(tier);
        return row;
    }

    private void SetupWaveRewards(StageProto stage)
    {
        // Keeps table row numbers rather than values, since the reward arrays are parallel. If row
        // 1 of four is not listed, this gives 0, 2, 3, and the second column shows row 2.
        var rows = Enumerable.Range(0, stage.WaveRewardIds.Length).Where(row => IsListed((ItemType)stage.WaveRewardTypes[row])).ToList();
        foreach (var (index, label) in mText_Waves.Index())
        {
            // The parent is the column around slot and label, so an unused one disappears whole.
            // It is set both ways because an earlier stage may have hidden it.
            label.Node.Parent!.SetActive(index < rows.Count);
        }

        foreach (var (row, slot, label) in rows.Zip(mItemSlots, mText_Waves))
        {
            slot.SetupStage(
                stage.WaveRewardIds[row], stage.WaveRewardCounts[row], (ItemType)stage.WaveRewardTypes[row], stage.WaveRewardPercent[row],
                    isObtained: false);
            label.Text = StringTable.GetStringFormatKey(Strings.WAVE_FORMAT, stage.WaveRewardCondition[row]);
        }
    }

    private void SetupClearRewards(StageProto stage)
    {
        var level = StageRewardHelper.GetClearLevel(stage.ID);
        foreach (var (index, (slots, obtained)) in mClearTiers.Index())
        {
            var tier = index + 1;
            var rewards = ClearReward.OfTier(stage, tier);
            // Only reports the mismatch; filling goes on with the slots there are.
            if (rewards.Count > slots.Count)
            {
                Log.Error($"[PopupStageHelp] Tier {tier} has {rewards.Count} rewards but {slots.Count} slots. Enlarge its capacity.");
            }

            ClearReward.Fill(slots, rewards);
            // Marks a tier's rewards all together or not at all: at clear level 2, tiers 1 and 2
            // are marked and tier 3 is not.
            obtained.ShowFirst(level >= tier ? rewards.Count : 0);
        }
    }

    private sealed record ClearTier(List<ItemSlot> Slots, List<Node> Obtained);
}
