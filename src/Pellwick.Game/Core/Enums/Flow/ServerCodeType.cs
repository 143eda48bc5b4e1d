/*
 * Separates the draw requests by crop and by means of payment, next to the other coded requests.
 */
namespace Pellwick.Game.Core;

/// <summary>The request kinds that carry a server table code.</summary>
public enum ServerCodeType
{
    Init = 0,
    Stage_Clear = 1,
    Stage_Fail = 2,
    DrawCarrot = 3,
    AutoPlayReward = 4,
    /// <summary>
    /// AutoPlayReward sits between the carrot draws, so DrawCarrot plus one is no gem draw; for
    /// lettuce and broccoli plus one is.
    /// </summary>
    DrawCarrotWithGem = 5,
    DrawCarrotWithTonic = 6,
    ArtifactDungeonResult = 7,
    ArtifactDraw = 8,
    DNADungeonResult = 9,
    DrawLettuce = 10,
    DrawLettuceWithGem = 11,
    DrawLettuceWithTonic = 12,
    DailyInit = 13,
    Purchase = 14,
    DrawBroccoli = 15,
    DrawBroccoliWithGem = 16,
    DrawBroccoliWithTonic = 17,
    MailBoxDefault = 18,
    Cheat = 19,
    RemoteConfig_Inspect = 20,
    RankCodeInit = 21,
    Guild = 22,
    RemoteConfig_Event = 23,
}
