/*
 * Turns a card and a position in its value list into the text that the player reads.
 * BuildDraftDesc finds the skill's name and passes it to the private Describe, which picks the
 * values and their format by DraftType; a farm label may then go on a line above. The position is
 * not clamped: it must lie within IncreaseStat, with one more value behind it for the effects that
 * print two.
 */
namespace Pellwick.Game.Battle;

/// <summary>What a card says it does.</summary>
public static class DraftText
{
    // Once the shower has been picked, its family's card for more shots costs no damage and says so.
    private const int ICE_SHOWER_CARD_ID = 10057, ICE_SHOTS_CARD_ID = 10062;

    /// <param name="statIndex">Where the values of the pick begin in the card's list.</param>
    public static string BuildDraftDesc(CardDraftProto card, int statIndex, int column, bool withFarmLabel)
    {
        var text = Describe(card, statIndex, SkillName(card, column));
        // A card without a farm gets no label even when one is asked for, and so no empty first
        // line.
        return withFarmLabel && FarmName(card, column) is { } farm ? $"{FarmLabel(StringTable.GetString(farm))}\n{text}" : text;
    }

    public static string FarmLabel(string farmName) => $"<color=#2FD44E>[{farmName}]</color>";

    /// <summary>The string id of the farm or farms that a pick acts on; none for a card that acts on the battle as a whole.</summary>
    public static int? FarmName(CardDraftProto card, int column) =>
        column >= 0 ? StringConstants.FARM_POSITION_NAMES[BattleMainSkillController.ColumnToLane(column)]
        : card.IsAllFarmCard ? Strings.FARM_ALL_POSITION_NAME
        : null;

    /// <summary>Outside a battle: the card's first pick, for the skill of that name.</summary>
    public static string Describe(CardDraftProto card, string skillName) => Describe(card, 0, skillName);

    /// <summary>
    /// A card that opens a skill lends its own name; for others the skill bar is asked, and without
    /// a bar or a name the text gets an empty string.
    /// </summary>
    private static string SkillName(CardDraftProto card, int column) => card.DraftType == DraftType.SkillOpen
        ? StringTable.GetString(card.Name)
        : BattleMainSkillController.InstanceOrNull?.GetSkillName(card.DraftApplyType, column) ?? "";

    /// <summary>
    /// The position is the level before the pick, so a card with a LevelUpCount of 2 prints values
    /// 0 and 1 at its first pick and values 2 and 3 at its second.
    /// </summary>
    private static string Describe(CardDraftProto card, int at, string skill)
    {
        var values = card.IncreaseStat;
        // The arm for the free shots must stay above the general one for its type. CC_AddForHp and
        // CCReaction read fixed places, up to index 2 and 3, whatever the level. A new DraftType
        // declared after CCReaction yields an empty text until it has an arm of its own, while one
        // declared earlier falls through to a single percentage.
        return card.DraftType switch
        {
            DraftType.SkillDamageIncrease or DraftType.SkillCoolTime => InOrder(skill, Percent(at)),
            DraftType.SkillCount_DamageDecrease when card.ID == ICE_SHOTS_CARD_ID
                && BattleManager.InstanceOrNull?.DraftLevel.ContainsKey(ICE_SHOWER_CARD_ID) == true =>
                DescriptionStringHelper.GetRegexStringFormat([skill, Whole(at)], Strings.DRAFT_FREE_SHOTS_DESC),
            DraftType.SkillCount_DamageDecrease or DraftType.SkillSplashRange_DamageDecrease or DraftType.SkillDivision_DamageDecrease
                or DraftType.BulletCountAndDamageDecrease => InOrder(skill, Whole(at), Percent(at + 1)),
            DraftType.SkillOpen or DraftType.CC_Add or DraftType.SkillSize or DraftType.RandomBigMissile => Count(skill),
            DraftType.RabbitSummon or DraftType.RabbitHpUpgrade or DraftType.RabbitAtkUpgrade =>
                InOrder(StringTable.GetString(StringConstants.GRADE_NAMES[card.GradeType]), Percent(at)),
            DraftType.Missile_Penetration or DraftType.Auto or DraftType.SkillCount or DraftType.BulletCount or DraftType.SplashRange =>
                InOrder(skill, Whole(at)),
            DraftType.SkillUpgrade or DraftType.DeadBoom or DraftType.SkillSizeAndRange => StringTable.GetString(card.Desc),
            DraftType.CreateFire or DraftType.SkillMove or DraftType.CC_DurationAdd or DraftType.AllStun => Count(Plain(at)),
            DraftType.Duration => InOrder(skill, $"{values[at]:0.#}"),
            DraftType.SkillDamageIncreaseCoolTimeIncrease => InOrder(skill, Percent(at), Percent(at + 1)),
            DraftType.SkillMoveAndDamageDecrease => InOrder(Plain(at), Percent(at + 1)),
            DraftType.CC_AddForHp => InOrder(Plain(1), Percent(2)),
            DraftType.SkillDamageIncreaseCCDuration => InOrder(skill, Percent(at), Plain(at + 1)),
            DraftType.SeedShotsIncrease or DraftType.SeedInstantGain => Count(Whole(at)),
            DraftType.CCReaction => Count($"{values[3] * 100:F0}"),
            DraftType.None or DraftType.SeedSupplyCapIncrease_Unused or > DraftType.CCReaction => "",
            _ => Count(Percent(at)),
        };

        // Turns a fraction into a percentage without the sign: 0.15 becomes 15.00.
        string Percent(int index) => $"{values[index] * 100:F2}";
        // Rounds to no decimals, so it suits counts; a fraction would be lost here, where Plain
        // keeps it.
        string Whole(int index) => $"{values[index]:F0}";
        string Plain(int index) => $"{values[index]}";
        string Count(string value) => StringTable.GetStringFormatKey(card.Desc, value);
        // The parts carry no names, only their order, so changing the order in an arm changes
        // which value lands where in the card's text.
        string InOrder(params string[] parts) => DescriptionStringHelper.GetRegexStringFormat(parts, card.Desc);
    }
}
