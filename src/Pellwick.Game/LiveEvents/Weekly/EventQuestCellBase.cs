namespace Pellwick.Game.LiveEvents;

/// <summary>A quest of any event: its rewards, its progress and the button that claims it.</summary>
public abstract class EventQuestCellBase(int slotCount) : RecyclingCell
{
    public const float HEIGHT = 124;

    private readonly List<ItemSlot> mItemSlots = [];
    private Label mText_Name = null!, mText_Progress = null!;
    private ProgressBar mProgress = null!;
    private ButtonImage mButtonImage = null!;
    private Node mObj_Complete = null!;

    /// <summary>Toasts the reason when the quest cannot be claimed.</summary>
    public static bool RequireClaimable(DailyQuestData? quest, IQuestGoal row) =>
        ToastManager.Require(quest?.Point >= row.Count, Strings.ERR_HAVE_TO_FINISH_QUEST) && ToastManager.Require(!quest!.Get, Strings.ALREADY_GET);

    protected abstract void OnClickGetQuest();

    protected void ShowProgress(int desc, int count, DailyQuestData? quest)
    {
        var (point, isClaimed) = (quest?.Point ?? 0, quest?.Get ?? false);
        mText_Name.Text = $"{StringTable.GetString(desc)} ({point}/{count})";
        mText_Progress.Text = $"{point} / {count}";
        mProgress.SetFillAmount(count < 1 ? 0 : point / (float)count);
        mButtonImage.OnOffImage(!isClaimed && point >= count);
        mObj_Complete.SetActive(isClaimed);
    }

    protected void ShowRewards(ReadOnlySpan<int> ids, ReadOnlySpan<int> counts) => mItemSlots.ShowRewards(ids, counts);

    protected override RectNode Build(Layout ui) => ui.CardRow(
        ui.Row(ui.Repeat(slotCount, _ => ui.View<ItemSlot>().Sized(92).Into(mItemSlots).OpensItemInfo())).Gap(4),
        ui.Column(
            ui.Strong(out mText_Name).FontSize(24).Left(),
            ui.Bar(Tone.Yellow, out mProgress, out mText_Progress)).Gap(8).Grow().Set<LayoutSize>(size => size.PreferredWidth = 1),
        ui.SmallButton(Tone.Green, Strings.EVENT_CLAIM, OnClickGetQuest).As(out mButtonImage)).With(ui.Done(out mObj_Complete));
}
