namespace Pellwick.Game.Village;

public partial class BuildController
{
    /// <summary>The first content-open row of the type decides; content without a row stays closed.</summary>
    public static bool IsContentOpen(ContentType type)
    {
        foreach (var row in DataManager.ContentOpens.Values)
        {
            if (row.ContentType == type)
            {
                return ExtensionComponents.ConentOpenLevel(row.OpenType) >= row.OpenLevel;
            }
        }

        return false;
    }
}
