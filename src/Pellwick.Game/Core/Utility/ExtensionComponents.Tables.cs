namespace Pellwick.Game.Core;

// Lookups in the game data tables.
partial class ExtensionComponents
{
    // Part ids are a base + 100 * grade + rank.
    private const int PART_IDS_PER_GRADE = 100;

    /// <summary>What a part merges into: the next rank, or the first of the next grade. Null for the best there is.</summary>
    public static SmartFarmPartsProto? GetNextProto(SmartFarmPartsProto currentProto, PartsType type) => currentProto switch
    {
        { Rank: RankGradeType.S, Grade: GradeType.Legend } => null,
        { Rank: RankGradeType.S } =>
            DataManager.PartsOf(type).GetValueOrDefault(currentProto.ID - (int)RankGradeType.S + PART_IDS_PER_GRADE),
        _ => DataManager.PartsOf(type).GetValueOrDefault(currentProto.ID + 1),
    };

    /// <summary>The first rabbit of the same group that is one grade higher.</summary>
    public static RabbitProto? NextGeneralProto(RabbitProto current) =>
        DataManager.Rabbits.Values.FirstOrDefault(rabbit => rabbit.Group == current.Group && rabbit.Grade == current.Grade + 1);

    /// <summary>Tables come only from the baked content, so there is never a temporary one.</summary>
    public static object? TemponaryTSProtoData(string fileName) => null;

    public static bool IsPossibleChat(string text) => UserTextRules.IsChatLine(text, DataManager.BadWords);
}
