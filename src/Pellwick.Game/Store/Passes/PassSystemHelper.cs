namespace Pellwick.Game.Store;

/// <summary>The rules of the four passes. They work in memory; callers save.</summary>
public static partial class PassSystemHelper
{
    public const int QuestPassResetDays = 21;

    public static IReadOnlyDictionary<int, PassProto> GetPassProtos(PassType type) => type switch
    {
        PassType.SmartFarm => DataManager.SmartFarmPasses,
        PassType.SkillLevel => DataManager.SkillPasses,
        PassType.RabbitLevel => DataManager.RabbitPasses,
        _ => DataManager.QuestPasses,
    };

    public static OrderedDictionary<int, PassData> GetUserPassData(PassType type) => type switch
    {
        PassType.SmartFarm => UserManager.UserData.SmartFarmPassData,
        PassType.SkillLevel => UserManager.UserData.SkillPassData,
        PassType.RabbitLevel => UserManager.UserData.RabbitPassData,
        _ => UserManager.UserData.PassData,
    };

    /// <summary>Adds a record for every tier, and a bought flag for every track, that has none.</summary>
    public static void InitializeAll()
    {
        if (!UserManager.HasUserData)
        {
            return;
        }

        foreach (var type in Enum.GetValues<PassType>())
        {
            GetUserPassData(type).AddMissing(GetPassProtos(type).Keys, id => new PassData(id));
        }

        UserManager.UserData.HasPassData.AddMissing(Enum.GetValues<PassGroupType>().Select(group => (int)group), _ => false);
    }

    /// <summary>Starts the first season of the quest pass; false when there has been one.</summary>
    public static bool EnsureQuestPassSeason()
    {
        if (UserManager.UserData is not { PassInitTime: null } user)
        {
            return false;
        }

        user.PassInitTime = GameInstanceManager.ServerTime.AddDays(QuestPassResetDays);
        return true;
    }
}
