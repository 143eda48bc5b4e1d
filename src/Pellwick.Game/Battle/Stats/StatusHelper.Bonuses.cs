/*
 * Adds up what the player's save contributes to a stat, one method for each source. Most methods
 * walk the owned records, look up their table rows, keep those of the requested type and sum the
 * values for their level. AddSpecials and AtLevel hold the shared rules for unlock levels and for
 * level tables. Nothing is cached or written here, so each call reflects the save as it stands.
 */
namespace Pellwick.Game.Battle;

// What each system of progress adds to one stat.
public static partial class StatusHelper
{
    private const int SOUP_KEY = 0;

    /// <summary>
    /// The part kinds that count towards stats. The loops below visit only these, and a collection
    /// of another kind is turned away.
    /// </summary>
    private static readonly PartsType[] sPartsTypes = [PartsType.Turret, PartsType.Radar, PartsType.Energy, PartsType.Wall];

    /// <summary>Of the worn parts and the part collections.</summary>
    public static float GetPartsDefaultValue(PartsDefaultType type)
    {
        var sum = 0f;
        foreach (var partsType in sPartsTypes)
        {
            foreach (var (_, part) in OwnedParts(partsType))
            {
                // The lookup needs a table row for each worn part, and Upgrade is used directly as
                // an index into DefaultValue.
                if (part.Wear && DataManager.PartsOf(partsType)[part.ID] is var row && row.DefaultType == type)
                {
                    sum += row.DefaultValue[part.Upgrade];
                }
            }
        }

        return sum + GetPartsCollectionBonus(type);
    }

    public static float GetPartsCollectionBonus(PartsDefaultType type)
    {
        var sum = 0f;
        foreach (var (_, record) in User.PartsCollectionData)
        {
            // A record at level 0 adds nothing, and one whose table row is missing is skipped.
            if (record.Level > 0 && DataManager.PartsCollections.TryGetValue(record.ID, out var row)
                && TryGetPartsCollectionDefaultType(row, out var defaultType) && defaultType == type)
            {
                sum += AtLevel(row.StatValue, record.Level);
            }
        }

        return sum;
    }

    /// <summary>A part collection raises the stat of its first part.</summary>
    public static bool TryGetPartsCollectionDefaultType(PartsCollectionProto collection, out PartsDefaultType type)
    {
        // The pattern fails for a null or empty list. The kind is checked before PartsOf is asked
        // for its table.
        if (collection.PartsIDs is [var firstID, ..] && Array.IndexOf(sPartsTypes, collection.PartsType) >= 0
            && DataManager.PartsOf(collection.PartsType).TryGetValue(firstID, out var part))
        {
            type = part.DefaultType;
            return true;
        }

        // Only a placeholder: the type means something only when the method returns true.
        type = default;
        return false;
    }

    /// <summary>Of every owned part, worn or not.</summary>
    public static float GetPartsSpecialValue(PartsSpecialType type)
    {
        var sum = 0f;
        foreach (var partsType in sPartsTypes)
        {
            foreach (var (_, part) in OwnedParts(partsType))
            {
                var row = DataManager.PartsOf(partsType)[part.ID];
                // The running sum goes in and comes back, so a part with several matching specials
                // adds them all.
                sum = AddSpecials(sum, (int)type, part.Upgrade, row.PartsSpecialType, row.PartsSpecialNeedLevel, row.PartsSpecialValue);
            }
        }

        return sum;
    }

    public static float GetArtifactValue(ArtifactType type)
    {
        var sum = 0f;
        foreach (var (_, artifact) in User.ArtifactData)
        {
            // Unlike most methods here, this takes the row from the artifact itself instead of
            // looking it up by ID.
            if (artifact.ProtoData.BuffType == type)
            {
                sum += artifact.ProtoData.Value(artifact.Upgrade);
            }
        }

        return sum;
    }

    public static float GetDNAValue(DNAType type)
    {
        var sum = 0f;
        foreach (var (_, node) in User.DNAData)
        {
            // A node without a table row is skipped. Its level is not tested, so level 0 reads the
            // first value of the row.
            if (DataManager.DNA.TryGetValue(node.ID, out var row) && row.BuffType == type)
            {
                sum += AtLevel(row.StatValues, node.Level);
            }
        }

        return sum;
    }

    public static float GetRabbitCollectionValue(RabbitCollectionType type)
    {
        var sum = 0f;
        foreach (var (_, record) in User.RabbitCollectionData)
        {
            if (record.Level > 0 && DataManager.RabbitCollections.TryGetValue(record.ID, out var row) && row.StatType == type)
            {
                sum += AtLevel(row.StatValue, record.Level);
            }
        }

        return sum;
    }

    /// <summary>Of every owned costume, worn or not.</summary>
    public static float GetCostumeValue(CostumeStatType type)
    {
        var sum = 0f;
        foreach (var (_, costume) in User.CostumeData)
        {
            var row = costume.CostumeProto;
            // StatTypes and StatValues run in parallel. A type that is listed twice adds both of
            // its values.
            for (var i = 0; i < row.StatTypes.Length; i++)
            {
                if (row.StatTypes[i] == (int)type)
                {
                    sum += row.StatValues[i];
                }
            }
        }

        return sum;
    }

    public static float GetSoupValue(SoupStatType type)
    {
        // Without user data, soup data, a record under the key or an option list, the bonus is 0.
        if (!UserManager.HasUserData || User.SoupData?.GetValueOrDefault(SOUP_KEY)?.OptionID is not { } optionIDs)
        {
            return 0;
        }

        var sum = 0f;
        foreach (var id in optionIDs)
        {
            // IDs of 0 or less are passed over, as are those without a table row.
            if (id > 0 && DataManager.SoupStats.TryGetValue(id, out var row) && row.Type == type)
            {
                sum += row.Value;
            }
        }

        return GetSoupOptionValue(sum);
    }

    /// <summary>
    /// The soup building raises the total: a sum of 10 with a building stat of 0.2 gives 12.
    /// Without the building the stat is 0 and the sum stays as it is.
    /// </summary>
    public static float GetSoupOptionValue(float baseValue) => baseValue * (1 + GetBuildStatValue(BuildType.Soup));

    /// <summary>
    /// Gives 0 outside a guild, without a row for the guild's level, or for a type beyond the row's
    /// values. The level is worked out from the guild's experience on each call.
    /// </summary>
    public static float GetGuildBuffValue(GuildBuffType type) =>
        GuildManager.IsInGuild && GuildManager.GetExpProtoForLevel(GuildManager.GetLevelForExp(GuildManager.MyGuild.Exp)) is { } row
        && type >= 0 && (int)type < row.BuffValue.Length
            ? row.BuffValue[(int)type]
            : 0;

    /// <summary>
    /// A time scale for the farms and the lab, where less is faster; a bonus for the other buildings. 0 without the building.
    /// </summary>
    public static float GetBuildStatValue(BuildType type)
    {
        // The first building of the type decides the result; values of several are not added up.
        foreach (var (_, building) in User.BuildData)
        {
            if (DataManager.Builds.TryGetValue(building.ID, out var row) && row.BuildType == type)
            {
                return AtLevel(row.Stat, building.Level);
            }
        }

        return 0;
    }

    public static float GetRabbitSpecialValue(RabbitData rabbit, RabbitSpecialType type)
    {
        var row = rabbit.Proto;
        // None is answered before the search, so entries marked None in the row are never counted.
        return type == RabbitSpecialType.None
            ? 0
            : AddSpecials(0, (int)type, rabbit.Upgrade, row.SpecialType, row.NeedGrade, row.SpecialValue);
    }

    public static float GetSkillSpecialValue(SkillData skill, SkillSpecialType type)
    {
        var row = skill.ProtoData;
        return type == SkillSpecialType.None
            ? 0
            : AddSpecials(0, (int)type, skill.Upgrade, row.SpecialType, row.NeedLevel, row.SpecialValue);
    }

    /// <summary>
    /// The three arrays run in parallel. With types [3, 5, 3], needed levels [1, 2, 4] and values
    /// [0.1, 0.2, 0.3], type 3 gives 0.1 at level 2 and 0.4 at level 4, since each unlocked entry
    /// adds to the sum.
    /// </summary>
    private static float AddSpecials(float sum, int type, int level, int[] types, int[] needLevels, float[] values)
    {
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] == type && level >= needLevels[i])
            {
                sum += values[i];
            }
        }

        return sum;
    }

    /// <summary>
    /// Levels outside the table use its nearest end: with three values, level 5 reads index 2 and
    /// level -1 reads index 0. An empty table gives 0.
    /// </summary>
    private static float AtLevel(float[] values, int level) => values.Length == 0 ? 0 : values[Math.Clamp(level, 0, values.Length - 1)];

    /// <summary>
    /// Any type other than the first three gets the walls. The loops above pass only entries of
    /// sPartsTypes, so a new kind needs its own case here as well as a place in that array.
    /// </summary>
    private static OrderedDictionary<int, SmartFarmPartsData> OwnedParts(PartsType type) => type switch
    {
        PartsType.Turret => User.TurretData,
        PartsType.Radar => User.RadarData,
        PartsType.Energy => User.EnergyData,
        _ => User.WallData,
    };
}
