/*
 * Draws one line of the raid's damage board: Build creates the three views that UpdateContent
 * later fills from a GuildRaidBoardRow, and a tap is passed on through InvokeCellClick.
 */
namespace Pellwick.Game.Guild;

public sealed class GuildRaidBoardCell : RecyclingCell, IRecyclingCell<GuildRaidBoardRow>
{
    private RankMark mRank = null!;
    private PlayerLine mPlayer = null!;
    private Label mText_Damage = null!;

    public void UpdateContent(GuildRaidBoardRow data)
    {
        mRank.Show(data.Rank);
        mPlayer.Show(data.ProfileName, data.Nickname, data.Level);
        mText_Damage.Text = ExtensionComponents.GetNumberSymbols(data.Damage);
    }

    protected override RectNode Build(Layout ui) =>
        ui.CardRow(ui.View(out mRank), ui.View(out mPlayer), ui.Strong(out mText_Damage).Tint(Palette.Loss)).OnClick(InvokeCellClick);
}
