namespace Pellwick.Game.Core;

public static partial class ExtensionComponents
{
    /// <summary>How far the player has come by the measure that a content-open condition uses.</summary>
    public static int ConentOpenLevel(ContentOpenType type) => type switch
    {
        ContentOpenType.Level => UserManager.UserData.SmartFarmData.Level,
        ContentOpenType.SoupSummon => UserManager.UserData.SoupSummonLevel,
        _ => UserManager.UserData.StageData.Count,
    };
}
