namespace Pellwick.Game.Dungeons;

/// <summary>
/// A dungeon that is climbed level by level. A sweep is settled here; a battle spends nothing here, as its entry is only taken by a win.
/// </summary>
/// <param name="deckType">Null for a dungeon that has no team of its own.</param>
public abstract class ProgressDungeonPopup(Dungeon dungeon, RabbitDeckType? deckType) : DungeonPopup(dungeon)
{
    private DeckPanel? mDeck;
    private bool mIsSweep;
    private BattleInfoBase? mPendingAdsBattleInfo;

    /// <summary>The tutorial's steps at the opening, on the automatic team (where there is one) and on the battle button.</summary>
    protected abstract (TutorialType Start, TutorialType? AutoBatch, TutorialType BattleStart) TutorialSteps { get; }

    protected virtual bool NeedsRabbit => false;

    public virtual WindowResult OpenPopup()
    {
        var result = OpenForResult();
        var (start, autoBatch, battleStart) = TutorialSteps;
        ForgetVideo();
        mDeck?.Show(invitesFilling: ContentLock_Hand.CurrentStep != start);
        ContentLock_Hand.Step(start, autoBatch ?? battleStart, mDeck?.AutoBatchButton ?? BattleStartButton);
        RefreshData();
        ShowFirstDungeonGuide();
        return result;
    }

    public override void Close()
    {
        mDeck?.SaveIfChanged();
        base.Close();
    }

    public void ShowFirstDungeonGuide() =>
        Dungeon.ShowGuide(mDeck is not null && FirstDungeonGuide.NeedAutoBatch(Dungeon.Type) ? mDeck.AutoBatchButton : BattleStartButton);

    public override void OnClickBattleStart()
    {
        if (RequireTicket() && RequireTeam())
        {
            StartBattle(DescribeBattle(isAds: false));
        }
    }

    public override void OnClickBattleStartWithAds()
    {
        if (RequireTeam())
        {
            (mIsSweep, mPendingAdsBattleInfo) = (false, DescribeBattle(isAds: true));
            AdsManager.Instance.ShowAd(Dungeon.Video);
        }
    }

    public override void OnClickSweep()
    {
        if (RequireTicket() && RequireSweepable())
        {
            ForgetVideo();
            StartTask(CoWaitSweep(isAds: false));
        }
    }

    public override void OnClickSweepWithAds()
    {
        if (RequireSweepable())
        {
            (mIsSweep, mPendingAdsBattleInfo) = (true, null);
            AdsManager.Instance.ShowAd(Dungeon.Video);
        }
    }

    protected static int WithBonus(int count) => TableMaths.Floor((1 + StatusHelper.GetDungeonRewardPercent()) * count);

    protected abstract BattleInfoBase DescribeBattle(bool isAds);

    /// <summary>Grants a sweep's rewards in memory and adds its further keys. Returns how to tell the player once they are saved.</summary>
    protected abstract Action GrantSweep(ICollection<string> saveKeys);

    /// <summary>The sweep of a dungeon that pays one currency and counts towards a weekly quest.</summary>
    protected Action GrantPrize(int baseCount, WeeklyQuestType quest, ICollection<string> saveKeys)
    {
        var count = WithBonus(baseCount);
        EventRewardHelper.Grant(Dungeon.Prize, count);
        UserManager.Instance.UpdateWeeklyQuest(quest, 1);
        saveKeys.Add(SaveKeys.WEEKLY_QUEST_DATA);
        return () =>
        {
            var name = StringTable.GetString(StringConstants.ITEM_NAMES[Dungeon.Prize]);
            ToastManager.Instance.Show(DescriptionStringHelper.GetRegexStringFormat([name, $"{count}"], Strings.GET_ITEM_FORMAT));
            SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        };
    }

    /// <summary>The result windows answer the same event, so only a video that was asked for here counts.</summary>
    protected void OnVideoWatched()
    {
        if (mIsSweep)
        {
            mIsSweep = false;
            StartTask(CoWaitSweep(isAds: true));
        }
        else if (mPendingAdsBattleInfo is { } battle)
        {
            StartBattle(battle);
        }
    }

    protected override void ForgetVideo() => (mIsSweep, mPendingAdsBattleInfo) = (false, null);

    protected override RectNode? BuildTeam(Layout ui) => deckType is { } type ? ui.View(mDeck = new DeckPanel(type, OnAutoBatch)) : null;

    private bool RequireTeam() => !NeedsRabbit || DeckEditing.RequireFighter(mDeck!.Deck);

    private void OnAutoBatch()
    {
        ContentLock_Hand.Step(TutorialSteps.AutoBatch!.Value, TutorialSteps.BattleStart, BattleStartButton);
        ShowFirstDungeonGuide();
    }

    private void StartBattle(BattleInfoBase battle)
    {
        mDeck?.SaveIfChanged();
        CloseWithOutAnimation();
        BattleController.StartBattle(battle);
    }

    private Routine CoWaitSweep(bool isAds)
    {
        var change = SaveTransaction.Begin(SaveKeys.ITEM_DATA);
        if (isAds)
        {
            change.Keys.Add(SaveKeys.ADS_DATA);
        }
        else
        {
            EventRewardHelper.Spend(Dungeon.Ticket, 1);
        }

        var announce = GrantSweep(change.Keys);
        yield return change.Commit();
        RefreshData();
        if (ToastManager.Require(change.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            announce();
        }
    }
}
