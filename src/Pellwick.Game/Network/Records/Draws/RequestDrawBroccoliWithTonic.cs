/*
 * Requests a broccoli draw paid with tonic; it has no count field.
 */
namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.DrawBroccoliWithTonic, "DrawBroccoliWithTonic")]
[MemberOrder("id", "broccolifarmdata", "itemdata", "notplanting", "dailyquest", "passdata")]
public sealed class RequestDrawBroccoliWithTonic : RequestDrawBroccoliBase
{
    public RequestDrawBroccoliWithTonic(int id, bool isNotPlanting) : base(id)
    {
        if (isNotPlanting)
        {
            // Also attaches the item table, which is otherwise left null.
            OpenWithoutPlanting();
        }
    }
}
