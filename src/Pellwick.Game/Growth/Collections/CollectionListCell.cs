/*
 * Draws one collection in a recycled list cell and passes its clicks to the dialog around it.
 * UpdateContent takes level, cap and locks from CollectionHelper and sets the whole cell anew, as
 * the same cell shows different collections over time. Subclasses choose the slot type, how a
 * member is shown in it and which window opens for it. The upgrade button doubles as state, which
 * the dialog reads back through IsLock and IsMaxLevel.
 */
namespace Pellwick.Game.Growth;

/// <summary>One collection: its bonus, its members and what its next level asks of them.</summary>
/// <param name="collectText">The string id of what the first level asks.</param>
/// <param name="raiseText">The same for the later levels.</param>
public abstract class CollectionListCell(int collectText, int raiseText) : RecyclingCell, IRecyclingCell<CollectionProto>
{
    private const int MEMBER_SLOTS = 5;
    private const string NEXT_COLOR = "#6DFF6B";

    private readonly List<SlotBase> mSlots = [];
    private Label mText_Name = null!, mText_Desc = null!, mText_Level = null!, mText_Stat = null!;
    private ButtonImage mButtonImage = null!;
    private Node mObj_Exclamation = null!;
    private GradeFlare mObj_Effect = null!;

    public CollectionProto ProtoData { get; private set; } = null!;
    /// <summary>
    /// Both answers come from how UpdateContent last left the button: switched off means locked,
    /// hidden means at the cap. They are as old as that last call.
    /// </summary>
    public bool IsLock => !mButtonImage.IsOn;
    public bool IsMaxLevel => !mButtonImage.Node.ActiveSelf;

    private CollectionDialogBase Dialog => Node.GetInParent<CollectionDialogBase>()!;

    public void UpdateContent(CollectionProto data)
    {
        // Has to come first, because BonusAt reads the bonus from ProtoData.
        ProtoData = data;
        var (level, isMax) = (CollectionHelper.GetLevel(data), CollectionHelper.IsMaxLevel(data));
        // At the cap the next level's bonus is not looked up, so StatValue needs no entry beyond
        // the last level. Below it, level 3 shows entries 3 and 4.
        var bonus = isMax ? BonusAt(level) : GrowthText.NowAndNext(BonusAt(level), BonusAt(level + 1), NEXT_COLOR);
        mText_Name.Text = StringTable.GetString(data.Name);
        mText_Level.Text = SlotBase.LevelText(level, isMax);
        mText_Stat.Text = $"{StringTable.GetString(data.Desc)} {bonus}";
        mText_Desc.Text = level < 1
            ? StringTable.GetString(collectText)
            : StringTable.GetStringFormatKey(raiseText, CollectionHelper.GetNeedUpgradeNum(data));
        mText_Desc.SetActive(!isMax);
        // Otherwise an effect begun for one collection could play on over the next one shown in
        // this cell.
        mObj_Effect.Hide();

        data.IsCanUpgrade = CollectionHelper.CanUpgrade(data);
        mButtonImage.SetActive(!isMax);
        mButtonImage.OnOffImage(data.IsCanUpgrade);
        mObj_Exclamation.SetActive(data.IsCanUpgrade);

        var members = CollectionHelper.MembersOf(data);
        // With three members, slots 0 to 2 are filled and 3 and 4 hidden. Members past
        // MEMBER_SLOTS would not be shown.
        foreach (var (index, slot) in mSlots.Index())
        {
            slot.SetActive(index < members.Length);
            if (index < members.Length)
            {
                ShowMember(slot, members[index], CollectionHelper.IsSlotLocked(data, members[index]));
            }
        }
    }

    public void OnEffect() => mObj_Effect.Play(GradeType.Epic);

    protected abstract RectNode BuildMember(Layout ui);

    protected abstract void ShowMember(SlotBase slot, int id, bool isLock);

    protected abstract WindowResult<bool> OpenMember(SlotBase slot);

    /// <summary>
    /// A slot's click handler looks it up in mSlots by index when clicked, so the slots must be
    /// added in the order they are built.
    /// </summary>
    protected override RectNode Build(Layout ui) => ui.Card(
        ui.Row(ui.Tag(Tone.Purple, out mText_Level), ui.Strong(out mText_Name).Left().Grow()),
        ui.Row(ui.Repeat(MEMBER_SLOTS, index => BuildMember(ui).Sized(100).Into(mSlots)
            .OnClick(() => Dialog.WaitForMember(OpenMember(mSlots[index]))).Named($"Member{index}"))).Left(),
        ui.Row(
            ui.Column(ui.Pill(ui.Outlined(out mText_Stat).FontSize(22).Left().Grow()), ui.Note(out mText_Desc).OneLine().Left())
                .Gap(4).Grow(),
            ui.SmallButton(Tone.Green, Strings.GROWTH_LEVEL_UP, OnClickUpgrade).Sized(140, 76).As(out mButtonImage)
                .With(ui.Badge(out mObj_Exclamation))))
        .With(ui.View(out mObj_Effect));

    private string BonusAt(int level) => $"{GrowthText.Percent(ProtoData.StatValue[level])}%";

    private void OnClickUpgrade() => Dialog.OnClickUpgrade(this);
}
