/*
 * Shows the farm's current and next values and raises its level. OnClickUpgrade checks gold and
 * parts and then starts CoUpgrade, which changes the player data inside a save transaction and
 * waits for the commit. After a success it opens the result popup, redraws this one and sets the
 * answer; the popup stays open, so further levels can be bought. Close must run to release the
 * figure.
 */
namespace Pellwick.Game.Growth;

/// <summary>Raises the farm's level for gold and spare parts. It answers whether a level was gained.</summary>
public sealed partial class PopupSmartFarmInfo : PopupBase<bool>
{
    private const int FARM_SKILL_ID = 10001;
    private const float STORE_DELAY = 0.2f;

    /// <summary>In the order in which a shortage is reported.</summary>
    private static readonly (PartsType Kind, int Message)[] sShortages =
    [
        (PartsType.Turret, Strings.ERR_NOT_ENOUGH_TURRET),
        (PartsType.Radar, Strings.ERR_NOT_ENOUGH_RADAR),
        (PartsType.Wall, Strings.ERR_NOT_ENOUGH_WALL),
        (PartsType.Energy, Strings.ERR_NOT_ENOUGH_ENERGY),
    ];

    private readonly FarmFigure mObj_Tower = new(scale: 0.4f, y: -120);
    /// <summary>
    /// The amount last written to the label. Starting at -1 makes even a balance of 0 count as a
    /// change, so the first frame writes it.
    /// </summary>
    private long mShownGold = -1;

    /// <summary>
    /// Looked up by the current level on each use, so it moves on as soon as the level is raised.
    /// CoUpgrade takes the row as a parameter to keep the old one.
    /// </summary>
    private static SmartFarmProto Row => DataManager.SmartFarms[UserManager.UserData.SmartFarmData.Level];
    private Node? WindowRect => Node.FindDeep(WindowBottomBase.SHEET_NAME);

    public WindowResult<bool> OpenPopup()
    {
        var result = OpenForResult();
        mObj_Tower.ShowWorn(mTransform_SmartFarm);
        RefreshData();
        ContentLock_Hand.Step(TutorialType.SmartFarm_Upgrade, TutorialType.SmartFarmInfo_Close, WindowRect);
        return result;
    }

    public override void Close()
    {
        base.Close();
        mObj_Tower.Release();
    }

    protected override void OnFrame()
    {
        var gold = EventRewardHelper.Count(ItemType.Gold);
        if (gold != mShownGold)
        {
            mShownGold = gold;
            mText_Gold.Text = $"{gold}";
        }
    }

    /// <summary>Opens whatever waits for a farm level, and answers the deck places that this unlocked.</summary>
    private static List<DeckData> OpenContents(int level, ICollection<string> saveKeys)
    {
        var player = UserManager.UserData;
        // Levels up to the given one count, not just that level: at level 5 an unopened row for
        // level 3 opens as well. ToList is needed because the filter reads the flags that the next
        // step sets; a lazy query would come out empty when read again.
        var opened = DataManager.ContentOpens.Values
            .Where(row => row.OpenType == ContentOpenType.Level && row.OpenLevel <= level
                && !player.ContentOpenData.GetValueOrDefault(row.ID))
            .ToList();
        opened.ForEach(row => player.ContentOpenData[row.ID] = true);
        UserManager.AddSaveKeyIf(opened.Count > 0, saveKeys, SaveKeys.CONTENT_OPEN_DATA);

        // InfoCount counts from 1, so 3 means index 2 in each deck. Only places that are still
        // locked are kept, which lets the caller lock exactly these again.
        var places = opened.Where(static row => row.ContentType == ContentType.RabbitSlot)
            .SelectMany(row => player.RabbitDeck.Values.Select(deck => deck[row.InfoCount - 1]))
            .Where(static place => place.Lock)
            .ToList();
        places.ForEach(static place => place.Lock = false);
        return places;
    }

    private void RefreshData()
    {
        var row = Row;
        // Null at the highest level; the stats then show one value, and the button and the needed
        // parts are hidden.
        var next = DataManager.SmartFarms.GetValueOrDefault(row.ID + 1);
        mText_Title.Text = GrowthText.Title(row.ID, Strings.SMART_FARM);
        mText_Level.Text = next is null ? StringTable.GetString(Strings.UI_MAX) : GrowthText.NowAndNext(row.ID, next.ID);
        mText_Atk.Text = Growing(StatusHelper.GetSmartFarmDamage);
        mText_Hp.Text = Growing(StatusHelper.GetSmartFarmHp);
        mText_SkillSlotCount.Text = GrowthText.Change($"{row.SkillSlotCount}", $"{(next ?? row).SkillSlotCount}");

        var skill = DataManager.Skills[FARM_SKILL_ID];
        mSkillSlot.SetupSmartFarm(skill.ID);
        mText_SkillName.Text = StringTable.GetString(skill.Name);
        mText_SkillDesc.Text = StringTable.GetString(skill.Desc);

        mImage_Upgrade.SetActive(next is not null);
        mImage_Upgrade.OnOffImage(SmartFarmBadgeHelper.CanUpgradeFarm());
        mText_NeedGold.Text = $"{row.NeedGold}";
        // The second number of a need is the count of pieces. The section shows if at least one
        // kind needs some, and its slots are filled only then.
        mRect_NeedParts.SetActive(next is not null && PartsRules.Kinds.Any(kind => row.NeedOf(kind)[1] > 0));
        foreach (var slot in mRect_NeedParts.ActiveSelf ? mNeedSlots : [])
        {
            var need = row.NeedOf(slot.Kind);
            slot.SetupSmartFarmUpgrade(need[0], need[1]);
        }

        // The argument is the number of levels to look ahead: 0 for now, 1 for the next level.
        string Growing(Func<int, int> stat) => next is null ? $"{stat(0)}" : GrowthText.NowAndNext(stat(0), stat(1));
    }

    private void OnClickUpgrade()
    {
        ContentLock_Hand.Step(TutorialType.SmartFarmInfo_Upgrade, TutorialType.SmartFarmInfo_Close, WindowRect);
        // Gold is checked first, and All stops at the first shortage, so one message appears per
        // click. If both radar and wall pieces are missing, the radar is reported.
        if (ToastManager.Require(EventRewardHelper.Count(ItemType.Gold) >= Row.NeedGold, Strings.ERR_NOT_ENOUGH_GOLD)
            && sShortages.All(static shortage => ToastManager.Require(
                SmartFarmBadgeHelper.HasNeedPiece(UserManager.UserData.PartsOf(shortage.Kind), Row.NeedOf(shortage.Kind)),
                shortage.Message)))
        {
            StartTask(CoUpgrade(Row));
        }
    }

    private void OnClickGold() => MainWindowLinker.Instance.PopupItemWay.OpenPopup(ItemType.Gold, allowMove: true);

    private void OnClickStore() => StartTask(CoGoToStore());

    private Routine CoUpgrade(SmartFarmProto row)
    {
        var player = UserManager.UserData;
        var change = SaveTransaction.Begin([SaveKeys.SMART_FARM_DATA, .. PartsRules.AllSaveKeys, SaveKeys.ITEM_DATA]);

        // The decks are not saved: their locks follow from the level at every login.
        var unlocked = OpenContents(row.ID + 1, change.Keys);
        EventRewardHelper.Spend(ItemType.Gold, row.NeedGold);
        foreach (var kind in PartsRules.Kinds)
        {
            // Matches a pair with a positive count: [7, 2] takes two pieces of part 7, while [7,
            // 0] takes nothing. The part is known to be owned because OnClickUpgrade has checked
            // the pieces.
            if (row.NeedOf(kind) is [var id, > 0 and var pieces])
            {
                player.PartsOf(kind)[id].Piece -= pieces;
            }
        }

        // Raised before the commit so that the new level is part of what is saved.
        player.SmartFarmData.Level++;
        yield return change.Commit();
        if (!ToastManager.Require(change.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            // No save key covers the deck locks, so they are put back by hand, and only those that
            // this upgrade had opened.
            unlocked.ForEach(static place => place.Lock = true);
            yield break;
        }

        // Opened after the level was raised, since the result popup reads the level from the
        // player data.
        MainWindowLinker.Instance.PopupSmartFarmUpgradeResult.OpenPopup();
        RefreshData();
        Answer = true;
        SoundManager.Instance.PlayUISound(EffectSoundType.RabbitUpgrade);
    }

    private Routine CoGoToStore()
    {
        // Input stays locked through the closing and the delay, so no tap can open another window
        // before the store is asked for.
        LockInput();
        yield return WindowManager.Instance.AllClosePopups();
        yield return Wait.Seconds(STORE_DELAY);
        UnlockInput();
        EventManager.performNewCommonEventArg(
            GAME_EVENT.MAIN_OPEN_BOTTOM_POPUP, $"{(int)MainBottomType.Store}", (int)StoreDialogType.DailyStore);
    }
}
