namespace Pellwick.Game.Dungeons;

/// <summary>
/// What the four dungeon windows share: a look inside with the level and its rewards, and the four ways in, to fight or to sweep, for a
/// ticket or for a video. Only <see cref="Close"/> completes the result; leaving for a battle does not.
/// </summary>
public abstract class DungeonPopup(Dungeon dungeon) : PopupBase
{
    private const int REWARD_SLOTS = 4;

    private readonly List<ItemSlot> mItemSlots = [];
    private Label mText_Level = null!;
    private Diorama mDiorama = null!;
    private EntryButtons mSweep = null!, mBattle = null!;
    private Node mObj_Entries = null!;

    protected Dungeon Dungeon => dungeon;
    protected RectNode BattleStartButton => mBattle.EntryButton;

    protected abstract bool CanSweep { get; }

    /// <summary>The number on show, and what it is called.</summary>
    protected abstract int Level { get; }

    protected abstract int LevelCaption { get; }
    protected abstract IEnumerable<(int ItemId, int Count)> PreviewRewards { get; }

    public abstract void OnClickBattleStart();

    public abstract void OnClickBattleStartWithAds();

    public abstract void OnClickSweep();

    public abstract void OnClickSweepWithAds();

    public override void Close()
    {
        ForgetVideo();
        base.Close();
        Dungeon.HideGuide();
    }

    public override void CloseWithOutAnimation()
    {
        ForgetVideo();
        base.CloseWithOutAnimation();
    }

    public void RefreshData()
    {
        mText_Level.Text = $"{Level}";
        mBattle.Show(dungeon.Stock);
        mSweep.Show(dungeon.Stock, CanSweep);
        mItemSlots.ForEach(slot => slot.SetActive(false));
        foreach (var (slot, (itemId, count)) in mItemSlots.Zip(PreviewRewards))
        {
            slot.SetActive(true);
            slot.SetupDungeon(itemId, count);
        }
    }

    /// <summary>Shows what a sweep paid, or says that it paid nothing.</summary>
    protected static void ShowRewards(RewardCollector rewards)
    {
        if (ToastManager.Require(rewards.HasAny, Strings.ALL_REWARD_GET_DESC))
        {
            rewards.Show();
        }
    }

    /// <summary>Drops what a requested video was to lead to, so that a late reward does nothing.</summary>
    protected abstract void ForgetVideo();

    protected bool RequireTicket() => ToastManager.Require(dungeon.Tickets > 0, Strings.ERR_NOT_ENOUGH_TICKET);

    protected bool RequireSweepable() => ToastManager.Require(CanSweep, Strings.CANT_SWEEP_NOT_CLEAR_STAGE);

    protected void SetBattleButton(bool interactable) =>
        mObj_Entries.GetAllInChildren<Button>(includeInactive: true).ForEach(button => button.Interactable = interactable);

    protected override void OnCreate()
    {
        base.OnCreate();
        mDiorama.Show(dungeon.Terrain, dungeon.Master);
    }

    protected sealed override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(dungeon.Tone, dungeon.Name, Close, corner: ui.HelpButton(dungeon.Help)),
        ui.View(new Diorama(scale: 0.9f)).Tall(280).As(out mDiorama),
        BuildLevel(ui, ui.Strip(ui.Strong(LevelCaption), ui.Strong(out mText_Level).FontSize(44).Tint(dungeon.Tone.Edge)).Tall(72).Grow()),
        ui.Strip(ui.Strong(Strings.UI_REWARDS).Left().Grow(), ui.ItemRow(mItemSlots, REWARD_SLOTS, size: 96)).Pad(new Insets(24, 8, 10, 8)),
        BuildTeam(ui),
        ui.Actions(
            ui.View(mSweep = new EntryButtons(Tone.Green, Strings.SWEEP_COUNT_TITLE, dungeon.Ticket, OnClickSweep, OnClickSweepWithAds)),
            ui.View(mBattle = new EntryButtons(
                Tone.Yellow, Strings.STAGE_START_BATTLE, dungeon.Ticket, OnClickBattleStart, OnClickBattleStartWithAds)))
                    .As(out mObj_Entries));

    protected virtual RectNode BuildLevel(Layout ui, RectNode level) => level;

    protected virtual RectNode? BuildTeam(Layout ui) => null;
}
