namespace Pellwick.Game.Stages;

/// <summary>Questions about the player's stages and what they pay. Nothing here changes anything.</summary>
public static class StageRewardHelper
{
    private static OrderedDictionary<int, StageData> Records => UserManager.UserData?.StageData ?? [];

    public static StageProto? GetTopClearedStage() => Records
        .Where(record => record.Value is { IsClear: true, ClearLevel: >= 1 })
        .Select(record => DataManager.Stages.GetValueOrDefault(record.Key))
        .MaxBy(stage => stage?.ID);

    public static int GetClearLevel(int stageId) => Records.GetValueOrDefault(stageId)?.ClearLevel ?? 0;

    /// <summary>Cleared, but with a carrot still to earn.</summary>
    public static bool IsIncompleteClearedStage(int stageId, StageData? stageData) =>
        stageData is { IsClear: true, ClearLevel: < StageRewardRoller.MaxClearLevel } && DataManager.Stages.ContainsKey(stageId);

    public static bool HasIncompleteClearedStage() => Records.Any(record => IsIncompleteClearedStage(record.Key, record.Value));

    /// <summary>What one clear's waves pay of an item, leaving chances and bonuses aside.</summary>
    public static int GetStageRewardPerPlay(StageProto? stage, ItemType type) => stage is null
        ? 0
        : stage.WaveRewardTypes.Zip(stage.WaveRewardCounts, stage.WaveRewardCondition)
            .Where(row => (ItemType)row.First == type)
            .Sum(row => row.Second * (stage.Wave / Math.Max(1, row.Third)));

    public static int GetRewardPerPlay(ItemType type) => GetStageRewardPerPlay(GetTopClearedStage(), type);

    public static int GetGoldPerPlay() => GetRewardPerPlay(ItemType.Gold);

    /// <summary>Other features count gold and wood in plays of the top cleared stage, so that their rewards grow with the player.</summary>
    public static int ResolveStageRewardByPlayMultiplier(ItemType type, int playMultiplier)
    {
        if (playMultiplier < 1)
        {
            return 0;
        }

        var perPlay = GetRewardPerPlay(type) is >= 1 and var top
            ? top
            : GetStageRewardPerPlay(DataManager.Stages.GetValueOrDefault(1), type);
        return int.CreateSaturating((long)playMultiplier * Math.Max(1, perPlay));
    }

    public static int ResolveGoldByPlayMultiplier(int playMultiplier) => ResolveStageRewardByPlayMultiplier(ItemType.Gold, playMultiplier);

    public static int ResolveProgressScaledRewardCount(ItemType type, int count) =>
        type is ItemType.Gold or ItemType.Wood ? ResolveStageRewardByPlayMultiplier(type, count) : count;

    public static int ResolveEventRewardCount(ItemType type, int count) =>
        type == ItemType.Gold ? ResolveGoldByPlayMultiplier(count) : count;
}
