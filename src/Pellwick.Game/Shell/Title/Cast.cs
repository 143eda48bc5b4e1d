namespace Pellwick.Game.Shell;

/// <summary>The rigs that appear in the title, the story and the loading screen.</summary>
public static class Cast
{
    public const string ARCHER = "R_1_01";
    public const string FARMHAND = "R_1_02";
    public const string COOK = "R_1_04";
    public const string GARDENER = "R_1_05";
    public const string GUARD = "R_1_06";
    public const string APPRENTICE = "R_2_01";
    public const string KNIGHT = "R_2_02";
}
