/*
 * Closes each kind of dungeon battle with its own routine. Most of them set the time scale back,
 * open the end animation, change the user's data within a SaveTransaction and leave the rest to
 * CoSaveAndShowResult, which shows the result only if the save succeeds. The keys gathered on the
 * way decide what is saved, so each change to the data needs its key. The daily wave and the guild
 * raid report to the server instead, and change the data after its answer.
 */
namespace Pellwick.Game.Battle;

// A dungeon's entry is paid only with a clear, in the same save as its rewards.
public sealed partial class BattleManager
{
    private const int GUILD_COIN_ID = 10065;

    private static WindowResult? OpenEndAnimation(bool isClear) =>
        isClear ? UI.PopupStageClearAnimation.OpenPopup() : UI.PopupStageFailAnimation.OpenPopup();

    private static void LeaveWithoutResult()
    {
        UserManager.UserData.LastLoginTime = GameInstanceManager.ServerTime;
        BattleController.EndBattle(0);
    }

    /// <summary>Saves behind the animation and shows the result. A failed save is undone, and the battle ends with a message.</summary>
    private static Routine CoSaveAndShowResult(Waitable? animation, SaveTransaction change, Action showResult, Action? onFailure = null)
    {
        // Without keys there is nothing to commit, as after a lost artifact battle, so the result
        // just waits for the animation.
        if (change.Keys.Count == 0)
        {
            yield return animation;
            showResult();
            yield break;
        }

        // The commit starts now and runs during the animation, and the routine goes on when both
        // are over.
        yield return Wait.For(CoWaitRequestAfterAnimation(animation, change.Commit(block: false)));
        if (change.IsSucceeded)
        {
            showResult();
            yield break;
        }

        // Undoes what lies outside the transaction, before the player reads the message.
        onFailure?.Invoke();
        yield return GlobalPopupManager.Instance.Open(Strings.TITLE_NOTICE, Strings.NETWORK_FAIL_DUNGEON_SAVE_DESC, Strings.CONFIRM);
        LeaveWithoutResult();
    }

    /// <summary>A video was counted when it was watched, and only needs saving.</summary>
    private static void PayEntry(BattleInfoBase battleInfo, ItemType ticket, List<string> saveKeys)
    {
        if (battleInfo.Ads)
        {
            saveKeys.Add(SaveKeys.ADS_DATA);
        }
        else
        {
            // Adds no key for the spent ticket: callers must add ITEM_DATA themselves, through
            // GrantDungeonReward or directly.
            EventRewardHelper.Spend(ticket, 1);
        }
    }

    private static int GrantDungeonReward(ItemType type, int baseCount, WeeklyQuestType quest, List<string> saveKeys)
    {
        // The bonus is a fraction and the result is rounded down: a base of 10 with a bonus of
        // 0.25 gives 12.5, so 12 are granted. The same count is returned for the result window.
        var count = TableMaths.Floor((1 + StatusHelper.GetDungeonRewardPercent()) * baseCount);
        EventRewardHelper.Grant(type, count);
        UserManager.Instance.UpdateWeeklyQuest(quest, 1);
        UserManager.AddSaveKey(saveKeys, SaveKeys.WEEKLY_QUEST_DATA, SaveKeys.ITEM_DATA);
        return count;
    }

    private static void GrantRolledRewards(ChanceDungeonProto dungeon, int[] counts, List<string> saveKeys)
    {
        // Rewards and counts are paired by position, so the counts must keep the order of
        // RewardID.
        foreach (var (id, count) in dungeon.RewardID.Zip(counts))
        {
            if (count > 0)
            {
                EventRewardHelper.Grant(DataManager.Items[id].ItemType, count);
                UserManager.AddSaveKey(saveKeys, SaveKeys.ITEM_DATA);
            }
        }
    }

    /// <summary>
    /// Raises the rolled count of the key row in place, so the bonus is granted and shown as part
    /// of that reward. It must run after the roll and before GrantRolledRewards. Without a key row
    /// the bonus is logged and dropped.
    /// </summary>
    private static void AddFirstClearBonus(MoonlightDungeonProto dungeon, int[] counts)
    {
        if (dungeon.ResolvedFirstClearBonus == 0)
        {
            return;
        }

        var keyRow = Array.FindIndex(dungeon.RewardID, id => DataManager.Items.GetValueOrDefault(id)?.ItemType == ItemType.MoonlightKey);
        if (keyRow < 0)
        {
            Log.Error($"[Moonlight] 최초 클리어 보너스를 합칠 달빛 열쇠 보상 행이 없다. ID={dungeon.ID}");
            return;
        }

        counts[keyRow] += dungeon.ResolvedFirstClearBonus;
    }

    private Routine CoFinishArtifactBattle(ArtifactBattleInfo battleInfo)
    {
        Time.Scale = 1;
        var animation = OpenEndAnimation(mIsClear);
        var (dungeon, user) = (battleInfo.ProtoData, UserManager.UserData);
        // Begun before the entry is paid and the rewards granted, so that a failed save can undo
        // them together.
        var change = SaveTransaction.Begin();
        var itemCount = 0;
        if (mIsClear)
        {
            PayEntry(battleInfo, ItemType.ArtifactTicket, change.Keys);
            // The user's value is the next level to beat, not the last one beaten. Clearing level
            // 5 while it is 5 raises it to 6, and replaying level 3 leaves it alone.
            if (dungeon.ID >= user.Dungeon_Artifact)
            {
                user.Dungeon_Artifact = dungeon.ID + 1;
                change.Keys.Add(SaveKeys.DUNGEON_ARTIFACT);
            }

            itemCount = GrantDungeonReward(ItemType.ArtifactGem, dungeon.RewardCount[0], WeeklyQuestType.ArtifactDungeonClear, change.Keys);
        }

        yield return Wait.For(
            CoSaveAndShowResult(animation, change, () => UI.PopupArtifactResult.OpenPopup(battleInfo, mIsClear, itemCount)));
    }

    private static Routine CoFinishDNABattle(DNABattleInfo battleInfo)
    {
        MonsterManager.Instance.ReturnToPoolAllMonster();
        Time.Scale = 1;
        // One beaten floor is enough for a clear, even if the climb ended in defeat, so mIsClear
        // is not asked.
        var isClear = battleInfo is { ClearedCount: >= 1, LastClearedID: >= 1 };
        var animation = OpenEndAnimation(isClear);
        if (!isClear)
        {
            yield return animation;
            Time.Scale = 1;
            LeaveWithoutResult();
            yield break;
        }

        // AdvanceDNABoss has moved the battle on past the beaten floor. This must come before
        // ProtoData is read for the reward below.
        battleInfo.ReturnToLastClearedFloor();
        var change = SaveTransaction.Begin();
        PayEntry(battleInfo, ItemType.DNATicket, change.Keys);
        // Unlike the artifact and poison values, this one holds the last cleared floor itself, so
        // there is no one to add.
        if (UserManager.UserData.Dungeon_DNA < battleInfo.LastClearedID)
        {
            UserManager.UserData.Dungeon_DNA = battleInfo.LastClearedID;
            change.Keys.Add(SaveKeys.DUNGEON_DNA);
        }

        var itemCount = GrantDungeonReward(ItemType.DNA, battleInfo.ProtoData.RewardCount[0], WeeklyQuestType.DNADungeonClear, change.Keys);
        yield return Wait.For(CoSaveAndShowResult(animation, change, () => UI.PopupDNAResult.OpenPopup(battleInfo, itemCount)));
    }

    private Routine CoFinishPoisonBattle(PoisonBattleInfo battleInfo)
    {
        Time.Scale = 1;
        var animation = OpenEndAnimation(mIsClear);
        var (dungeon, user) = (battleInfo.ProtoData, UserManager.UserData);
        var change = SaveTransaction.Begin();
        int[]? rewardCounts = null;
        if (mIsClear)
        {
            PayEntry(battleInfo, ItemType.PoisonTicket, change.Keys);
            if (dungeon.ID >= user.Dungeon_Poison)
            {
                user.Dungeon_Poison = dungeon.ID + 1;
                change.Keys.Add(SaveKeys.DUNGEON_POISON);
            }

            // Added whatever the roll gives, because the ticket may have been spent even when each
            // count is zero.
            change.Keys.Add(SaveKeys.ITEM_DATA);
            rewardCounts = dungeon.RollRewardCounts(StatusHelper.GetDungeonRewardPercent());
            GrantRolledRewards(dungeon, rewardCounts, change.Keys);
        }

        yield return Wait.For(
            CoSaveAndShowResult(animation, change, () => UI.PopupPoisonResult.OpenPopup(battleInfo, mIsClear, rewardCounts)));
    }

    private Routine CoFinishMoonlightBattle(MoonlightBattleInfo battleInfo)
    {
        Time.Scale = 1;
        var (dungeon, entryKind) = (battleInfo.ProtoData, battleInfo.EntryKind);
        // Five carriers killed with a maximum of 3 give 3 keys. The inner Max turns a negative
        // maximum into 0, as Clamp throws when its upper bound is below its lower one.
        var bonusKeys = Math.Clamp(MoonlightCarrierKilled, 0, Math.Max(dungeon.BonusMax, 0));
        var animation = OpenEndAnimation(mIsClear);
        var change = SaveTransaction.Begin();
        int[]? rewardCounts = null;
        // Declared out here because RefundVideo reads it after a failed save.
        var isEntryConsumed = false;
        if (mIsClear)
        {
            isEntryConsumed = MoonlightEntryHelper.TryConsume(entryKind, out var entryKeys);
            if (!isEntryConsumed)
            {
                Log.Warning($"[Moonlight] 클리어 시점 입장 자원 차감 실패(kind={entryKind}) — 보상은 지급한다.");
            }

            UserManager.AddSaveKey(change.Keys, entryKeys);
            rewardCounts = dungeon.RollRewardCounts();
            // Holds the last cleared level itself, so only a higher level counts as a first clear
            // and brings the bonus.
            if (UserManager.UserData.MoonlightClearedLevel < dungeon.ID)
            {
                UserManager.UserData.MoonlightClearedLevel = dungeon.ID;
                change.Keys.Add(SaveKeys.MOONLIGHT_CLEARED_LEVEL);
                AddFirstClearBonus(dungeon, rewardCounts);
            }

            GrantRolledRewards(dungeon, rewardCounts, change.Keys);
        }
        else if (battleInfo.Ads)
        {
            // A defeat costs no entry, so the video counted before the battle is given back.
            MoonlightEntryHelper.Refund(entryKind);
        }

        // Bonus keys are paid for a defeat too. They are then the only thing that needs saving,
        // and with none the transaction stays empty.
        EventRewardHelper.Grant(ItemType.MoonlightKey, bonusKeys);
        UserManager.AddSaveKeyIf(bonusKeys > 0, change.Keys, SaveKeys.ITEM_DATA);
        yield return Wait.For(CoSaveAndShowResult(
            animation, change, () => UI.PopupMoonlightResult.OpenPopup(battleInfo, mIsClear, rewardCounts, bonusKeys), RefundVideo));

        // The undo returns a free entry or a ticket, but the video was counted before the battle.
        void RefundVideo()
        {
            // False after a defeat, where the video has already been given back, so it is never
            // returned twice.
            if (isEntryConsumed && battleInfo.Ads)
            {
                MoonlightEntryHelper.Refund(entryKind);
            }
        }
    }

    private Routine CoFinishDailyWaveBattle(DailyWaveBattleInfo battleInfo)
    {
        Time.Scale = 1;
        // Read before the requests start, since applying the server's answer may change the
        // season's best. Without a season any cleared wave is a new best.
        var beforeWave = DailyWaveSeasonContext.Season?.BestScore ?? 0;
        var isNewBest = beforeWave < DailyWaveClearedWave;
        var animation = OpenEndAnimation(isNewBest);
        var done = new WindowResult();
        // Runs beside the animation and reports its end through done, whether it succeeded or not.
        StartTask(CoDailyWaveFinishRequests(battleInfo, done));
        yield return Wait.For(CoWaitRequestAfterAnimation(animation, done));

        // A submission still pending means that the server or the save failed. The player is told,
        // and then sees the result all the same.
        if (DailyWaveSeasonContext.TryGetPendingSubmission(out _, out _, out _))
        {
            yield return GlobalPopupManager.Instance.Open(
                Strings.TITLE_NOTICE, Strings.NETWORK_FAIL_DAILYWAVE_SUBMIT_DESC, Strings.CONFIRM);
        }

        UI.PopupDailyWaveResult.OpenPopup(isNewBest, beforeWave, DailyWaveClearedWave);
    }

    /// <summary>The score stays in the preferences until the server has it and its points are saved, so it survives a crash.</summary>
    private Routine CoDailyWaveFinishRequests(DailyWaveBattleInfo battleInfo, WindowResult done)
    {
        try
        {
            if (DailyWaveSeasonContext.Attempt is not { AttemptID: { Length: > 0 } attemptID })
            {
                yield break;
            }

            var extra = DailyWaveSeasonContext.BuildRankingExtraData(DailyWaveClearedWave);
            DailyWaveSeasonContext.SavePendingSubmission(attemptID, DailyWaveClearedWave, extra);
            // Union drops the keys that both lists contain.
            var keys = DailyWaveSeasonContext.SubmitSaveKeys.Union(WeeklyWaveEntryHelper.ConsumeAtResult(battleInfo.EntryKind)).ToList();
            var submit = DailyWaveRequests.Submit(attemptID, DailyWaveClearedWave, extra);
            yield return submit;
            if (!submit.IsAcknowledged())
            {
                // Leaves the pending submission in place, which is what makes the caller show its
                // notice.
                yield break;
            }

            DailyWaveSeasonContext.ApplySubmit(submit.Result);
            var save = NetworkManager.Instance.SaveEssential(keys);
            yield return save;
            if (save.IsSucceeded)
            {
                DailyWaveSeasonContext.ClearPendingSubmission(attemptID);
            }
        }
        finally
        {
            // Reached by the early exits as well. Without it the caller would wait for ever.
            done.Done();
        }
    }

    private static Routine CoFinishGuildRaidBattle(GuildRaidBattleInfo battleInfo)
    {
        Time.Scale = 1;
        // The server is never sent a negative total.
        var damage = BigInteger.Max(0, TrainingDamageTracker.TotalDamage);
        var report = GuildNetwork.RaidDealDamage(damage, battleInfo.EntryKind, UserManager.UserData.StageData.Count);
        yield return report;

        var answer = report.IsSucceeded ? report.Result : null;
        // A filled UsedKind means that the server has counted an entry. If the report failed or
        // the kind is empty, nothing is granted or spent, and the window still opens, with null
        // after a failure.
        if (answer is { UsedKind.Length: > 0 })
        {
            // Puts in a row with a count of zero if the user has no guild coins yet, ahead of the
            // grant.
            UserManager.UserData.ItemData.AddMissing([ItemType.GuildCoin], type => new ItemData(GUILD_COIN_ID, 0, type));
            EventRewardHelper.Grant(ItemType.GuildCoin, GuildManager.RaidPlayCoinReward);
            // The server's answer decides whether a ticket is spent, not the entry kind that was
            // sent.
            if (answer.UsedKind == GuildRaidBattleInfo.TICKET_ENTRY)
            {
                EventRewardHelper.Spend(ItemType.GuildRaidTicket, 1);
            }

            // Doesn't block, so the result window opens without waiting for the save.
            SaveHelper.Save([SaveKeys.ITEM_DATA], block: false);
        }

        BattleWindowLinker.Instance.PopupGuildRaidResult.OpenPopup(answer);
    }
}
