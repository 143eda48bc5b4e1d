/*
 * Requests a carrot draw paid with tonic.
 */
namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.DrawCarrotWithTonic, "DrawCarrotWithTonic")]
[MemberOrder("id", "rabbitdata", "carrotfarmdata", "itemdata", "notplanting", "dailyquest", "passdata", "carrot_legend_point")]
public sealed class RequestDrawCarrotWithTonic : RequestDrawCarrotBase
{
    /// <summary>
    /// The fixed 1 advances the harvest quest by one crop; no count is sent.
    /// </summary>
    public RequestDrawCarrotWithTonic(int id, bool isNotPlanting) : base(id, 1)
    {
        if (isNotPlanting)
        {
            OpenWithoutPlanting();
        }
    }
}
