namespace Pellwick.Game.Village;

public partial class BuildController
{
    /// <summary>The first content-open row of the type decides; content without a row stays closed.</summary>
    public static bool IsContentOpen(ContentType type) => FindContentOpen(type) is { } row && IsReached(row);

    public static bool HasContentOpenEntry(ContentType type) => FindContentOpen(type) is not null;

    public static bool IsReached(ContentOpenProto row) => ExtensionComponents.ConentOpenLevel(row.OpenType) >= row.OpenLevel;

    /// <summary>The row that tabs and dungeon doors go by.</summary>
    public static ContentOpenProto? FindLastContentOpen(ContentType type)
    {
        ContentOpenProto? last = null;
        foreach (var row in DataManager.ContentOpens.Values)
        {
            last = row.ContentType == type ? row : last;
        }

        return last;
    }

    /// <summary>Whether the content is open for a player who has reached the given stage; null when it has no row.</summary>
    public static bool? IsContentOpenAt(ContentType type, int reachedStage) => FindContentOpen(type) is { } row
        ? (row.OpenType == ContentOpenType.Stage ? reachedStage : ExtensionComponents.ConentOpenLevel(row.OpenType)) >= row.OpenLevel
        : null;

    public static ContentOpenProto? FindContentOpen(ContentType type)
    {
        foreach (var row in DataManager.ContentOpens.Values)
        {
            if (row.ContentType == type)
            {
                return row;
            }
        }

        return null;
    }
}
