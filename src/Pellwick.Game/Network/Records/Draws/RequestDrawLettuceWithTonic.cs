/*
 * Requests a lettuce or tomato draw paid with tonic.
 */
namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.DrawLettuceWithTonic, "DrawLettuceWithTonic")]
[MemberOrder("id", "istomato", "requestid", "skilldata", "lettucefarmdata", "tomatofarmdata", "turretdata", "walldata", "radardata",
    "energydata", "dailyquest", "itemdata", "notplanting", "slotindex", "passdata")]
public sealed class RequestDrawLettuceWithTonic : RequestDrawLettuceBase
{
    /// <summary>
    /// Passes a count of 1 to the base, so a lettuce advances the quest by one; no count is sent.
    /// </summary>
    public RequestDrawLettuceWithTonic(int id, bool isNotPlanting, bool isTomato) : base(id, isTomato, 1)
    {
        if (isNotPlanting)
        {
            OpenWithoutPlanting();
        }
    }
}
