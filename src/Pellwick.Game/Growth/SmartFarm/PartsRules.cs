namespace Pellwick.Game.Growth;

/// <summary>Wearing, upgrading and merging the player's parts, in memory.</summary>
public static class PartsRules
{
    public static IReadOnlyList<PartsType> Kinds { get; } = Enum.GetValues<PartsType>();
    public static IReadOnlyList<string> AllSaveKeys { get; } = [.. Kinds.Select(SaveKeyOf)];

    public static string SaveKeyOf(PartsType kind) => RewardGrant.KeysOf(kind.ItemType)[0];

    /// <summary>0 while nothing of the kind is worn.</summary>
    public static int WornID(PartsType kind)
    {
        var farm = UserManager.UserData.SmartFarmData;
        return kind switch
        {
            PartsType.Turret => farm.Turret,
            PartsType.Energy => farm.Energy,
            PartsType.Wall => farm.Wall,
            _ => farm.Radar,
        };
    }

    public static void Wear(PartsType kind, int id)
    {
        foreach (var part in UserManager.UserData.PartsOf(kind).Values)
        {
            part.Wear = part.ID == id;
        }

        var farm = UserManager.UserData.SmartFarmData;
        _ = kind switch
        {
            PartsType.Turret => farm.Turret = id,
            PartsType.Energy => farm.Energy = id,
            PartsType.Wall => farm.Wall = id,
            _ => farm.Radar = id,
        };
    }

    /// <summary>By grade, then rank, then level. False only when the player has no part of the kind.</summary>
    public static bool TryEquipBestParts(PartsType kind)
    {
        var best =
            Owned(kind).OrderByDescending(static owned => (owned.Row.Grade, owned.Row.Rank, owned.Part.Upgrade)).FirstOrDefault().Part;
        if (best is not null)
        {
            Wear(kind, best.ID);
        }

        return best is not null;
    }

    /// <summary>Answers the levels gained.</summary>
    public static int UpgradeAllParts() => Kinds.SelectMany(Owned)
        .Sum(static owned => owned.Part.UpgradeFully(owned.Row.NeedUpgradePiece, (int)DataManager.GameSettings.PartsMaxLevel));

    public static SmartFarmPartsProto? MergeTarget(SmartFarmPartsProto row) => ExtensionComponents.GetNextProto(row, row.PartsType);

    /// <summary>The rows of the owned parts whose spare pieces are enough for a merge.</summary>
    public static List<SmartFarmPartsProto> Mergeable(PartsType kind) =>
        [.. Owned(kind).Select(static owned => owned.Row).Where(static row => MergesLeft(row) > 0)];

    public static int MergesLeft(SmartFarmPartsProto row) =>
        MergeTarget(row) is null ? 0 : UserManager.UserData.PartsOf(row.PartsType)[row.ID].Piece / row.NeedMergeCount;

    /// <summary>The first copy of a part that is new is the part itself; the rest are its pieces.</summary>
    public static void Merge(SmartFarmPartsProto row, int count)
    {
        UserManager.UserData.PartsOf(row.PartsType)[row.ID].Piece -= count * row.NeedMergeCount;
        RewardGrant.Give(row.PartsType.ItemType, MergeTarget(row)!.ID, count);
    }

    private static IEnumerable<(SmartFarmPartsData Part, SmartFarmPartsProto Row)> Owned(PartsType kind)
    {
        var rows = DataManager.PartsOf(kind);
        return UserManager.UserData.PartsOf(kind).Values.Where(part => rows.ContainsKey(part.ID)).Select(part => (part, rows[part.ID]));
    }
}
