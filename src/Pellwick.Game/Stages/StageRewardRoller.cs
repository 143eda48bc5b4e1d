namespace Pellwick.Game.Stages;

/// <summary>What the end of a stage battle gives the player.</summary>
public static partial class StageRewardRoller
{
    /// <summary>Opens the stage after the given one (0 opens the first); false when there is none or it is open already.</summary>
    public static bool UnlockNextStage(int clearedStageId)
    {
        var next = clearedStageId + 1;
        return UserManager.HasUserData
            && DataManager.Stages.ContainsKey(next)
            && UserManager.UserData.StageData.TryAdd(next, new StageData(next, 0, false));
    }
}
