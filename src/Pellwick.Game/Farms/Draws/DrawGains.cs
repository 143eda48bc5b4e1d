namespace Pellwick.Game.Farms;

/// <summary>What one or more draws have won, an entry for each unit, in the server's order.</summary>
public sealed class DrawGains
{
    public List<int> GetIDs { get; } = [];

    /// <summary>The item type of each id. Empty for rabbits.</summary>
    public List<int> GetTypes { get; } = [];

    public WindowResult Show(DrawType type, GradeType shakeMinGrade) =>
        MainWindowLinker.Instance.PopupDrawResult.OpenPopup(type, GetIDs, GetTypes.Count > 0 ? GetTypes : null, shakeMinGrade);
}
