/*
 * Runs a developer's commands on the live player state: perks, counters, day and week offsets, and
 * stage progress. Handlers write to UserData directly, and what follows differs: deck slots and
 * stages are saved here, perks and the stamina pack raise an event, and the daily, ads and pass
 * commands do neither. EndEditStage is the longest path: it rebuilds the stages, lets LowerClear
 * reduce some of them, then saves and raises its events.
 */
namespace Pellwick.Game.DevTools;

/// <summary>A developer's commands on the player's state. Each acts at once, and none is undone when its save fails.</summary>
public sealed partial class PopupCheating : PopupBase
{
    private const int FULL_CLEAR = 3;

    /// <summary>
    /// Replaying stages pays rewards as well as moving progress, so items and reward counters are
    /// saved in the same call as the stages.
    /// </summary>
    private static readonly string[] sStageKeys =
    [
        SaveKeys.ITEM_DATA, SaveKeys.STAGE_DATA, SaveKeys.STAGE_CROP_REWARD_COUNT, SaveKeys.STAGE_CROP_DAILY_COUNT, SaveKeys.STAGE_CARROT_REWARD_COUNT,
        SaveKeys.STAGE_LETTUCE_REWARD_COUNT, SaveKeys.STAGE_TOMATO_REWARD_COUNT, SaveKeys.STAGE_CARROT_DAILY_COUNT, SaveKeys.STAGE_LETTUCE_DAILY_COUNT,
        SaveKeys.STAGE_TOMATO_DAILY_COUNT, SaveKeys.STAGE_CROP_INDEPENDENT_VERSION, SaveKeys.TREASURE_HUNT_KEY_ROLL_COUNT, SaveKeys.MARBLE_DICE_ROLL_COUNT,
    ];

    private static UserData Player => UserManager.UserData;

    public WindowResult OpenPopup() => OpenForResult();

    public void OnClickRabbitDeckLock()
    {
        Player.RabbitDeck.Values.SelectMany(deck => deck).ToList().ForEach(place => place.Lock = false);
        Save(SaveKeys.RABBIT_DECK);
    }

    public void OnClickAdsRemove() => GrantBuff(PurchaseBuffType.AdsRemove);

    public void OnClickDoubleSpeed() => GrantBuff(PurchaseBuffType.Play_x2Speed);

    public void OnClickTripleSpeed() => GrantBuff(PurchaseBuffType.Play_x3Speed);

    /// <summary>
    /// Resets nothing by itself; it only moves the time of the last reset far into the past.
    /// </summary>
    public void OnClickDailyInit() => Player.DailyInitTime = new DateTime(1900, 1, 1);

    public void OnClickInitAds() => Player.AdsData.Values.ToList().ForEach(ad => ad.Count = ad.ProtoData.MaxCount);

    public void OnClickAllGetPass() =>
        Player.PassData.Values.ToList().ForEach(tier => (tier.Free, tier.Pay, tier.Point) = (false, false, DataManager.QuestPasses[tier.ID].Point));

    public void OnClickStaminaGemPackage()
    {
        Player.StaminaGemPackageCount = DataManager.GameSettings.StaminaGemPackageMaxCount;
        EventManager.performNewCommonEvent(GAME_EVENT.PURCHASE_PACKAGE);
    }

    public void OnClickNextWeeklyEvent()
    {
        // The offset moves first, so the check and the toast come after the change. Clicks add up,
        // one week at a time.
        UserManager.DebugWeeklyWeekOffset++;
        WeeklyEventHelper.CheckOnEnterMain();
        Tell($"WeeklyEvent = {WeeklyEventHelper.ActiveType()}");
    }

    public void OnClickNextGuideDay()
    {
        UserManager.DebugGuideDayOffset++;
        Tell($"GuideQuestDay = {UserManager.Instance.GuideQuestDay}");
    }

    public void EndEditAutoTime(string text)
    {
        if (int.TryParse(text, out var minutes))
        {
            // 60 puts the last reward an hour before the server's time, and a negative number puts
            // it ahead. Text that is not a whole number changes nothing.
            Player.LastAutoRewardTime = GameInstanceManager.ServerTime.AddMinutes(-minutes);
        }
    }

    /// <summary>"30" reaches stage 30, with the rewards of the stages before it; "30/3:1,4" also leaves stage 3 at one carrot and stage 4 at two.</summary>
    public void EndEditStage(string text)
    {
        // A field left blank is passed over silently instead of being reported as unreadable.
        if (text.Length == 0)
        {
            return;
        }

        var parts = text.Split('/');
        // Refuses text such as "abc" or "0" before any progress is cleared.
        if (!int.TryParse(parts[0], out var reached) || reached < 1)
        {
            Tell($"Stage : 입력을 못 읽었다 '{RichText.Literal(text)}'");
            return;
        }

        reached = Math.Min(reached, DataManager.Stages.Count);
        // Old progress goes first, so a smaller number also takes the player back. Stage 1 is then
        // opened, and the clears are applied in ascending order. For 30, stages 1 to 29 are
        // cleared and 30 is not; for 1, the loop does not run.
        Player.StageData.Clear();
        StageRewardRoller.UnlockNextStage(0);
        for (var id = 1; id < reached; id++)
        {
            StageRewardRoller.ApplyStageClear(id, FULL_CLEAR, out _, out _);
        }

        // "30/3:1,4" gives the entries "3:1" and "4"; without a slash the list is empty.
        var entries = parts.ElementAtOrDefault(1)?.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) ?? [];
        // ToList makes LowerClear run here, before the save. Left lazy, the query would change the
        // stages only when the toast reads it. OfType drops the null of a refused entry.
        var lowered = entries.Select(entry => LowerClear(entry, reached)).OfType<string>().ToList();
        Save(sStageKeys);
        EventManager.performNewCommonEvent(GAME_EVENT.UPDATE_MAX_STAGE);
        EventManager.performNewCommonEvent(GAME_EVENT.UPDATE_BUILD);
        Tell($"Stage {reached} 도달(보상 지급){(lowered.Count > 0 ? " / 재도전 " : "")}{string.Join(' ', lowered)}");
    }

    private static string? LowerClear(string entry, int reached)
    {
        var pieces = entry.Split(':');
        if (!int.TryParse(pieces[0], out var stage))
        {
            Log.Info($"[Cheat] 미완 클리어 대상을 못 읽었다: '{entry}'");
            return null;
        }

        // Only the stages before the reached one were cleared above, so the bound keeps the lookup
        // below to those.
        if (stage < 1 || stage >= reached)
        {
            Log.Info($"[Cheat] 미완 클리어 대상 {stage} 은 범위 밖이다(1 ~ {reached - 1}).");
            return null;
        }

        // A number below 2 gives 1, and anything else gives 2, even a missing or unreadable one:
        // "3:1" and "3:0" give 1, "4" and "3:9" give 2. The result thus stays below FULL_CLEAR.
        var level = Player.StageData[stage].ClearLevel = int.TryParse(pieces.ElementAtOrDefault(1), out var asked) && asked < 2 ? 1 : 2;
        return $"{stage}({level})";
    }

    // The store's shortcuts and offers refresh as after a bought package.
    private static void GrantBuff(PurchaseBuffType buff)
    {
        // Sets 1 instead of adding, so a repeated click leaves the same value.
        Player.PurchaseBuffData[buff] = 1;
        EventManager.performNewCommonEvent(GAME_EVENT.PURCHASE_PACKAGE);
    }

    private static void Save(params string[] keys) => SaveHelper.Save(keys, block: false);

    private static void Tell(string text) => ToastManager.Instance.Show(text);
}
