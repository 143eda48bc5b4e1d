namespace Pellwick.Game.Player;

/// <summary>The widgets of one ranking row. They are fields so that a layout can fill them through <c>out</c> arguments.</summary>
public sealed class RankingInfo
{
    public Node Obj = null!;
    public Image Image_Skin = null!;
    public Image Image_Rank = null!;
    public Label Text_Rank = null!;
    public Label Text_Level = null!;
    public Label Text_Nickname = null!;
    public Label Text_Value = null!;
}
