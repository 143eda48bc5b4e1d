/*
 * Checks the draft's cards and the skills that refer to them. Check gathers the ids of the shown
 * cards once, then holds the cards' open_id and lock_id and the skills' card specials to that one
 * set. ValuesPerPick gives the group size for a draft type, and both the levelup_count and the
 * increase_stat rule rest on it, so a draft type that reads more than one value needs its own arm
 * there.
 */
namespace Pellwick.Content.Tables;

/// <summary>The draft's cards: each pick must find all the values that its effect reads.</summary>
public sealed class CardTableCheck : TableCheck
{
    protected override void Check()
    {
        var cards = Table<CardDraftProto>();
        var shown = cards.Rows.Where(card => card.DisplayType == DisplayType.Show).Select(card => card.ID).ToHashSet();
        cards.Icon("resources_name")
            .Each<int>("open_id", id => id == 0 || shown.Contains(id), "is not a shown card")
            .Each<int>("lock_id", id => id == 0 || shown.Contains(id), "is not a shown card")
            .Require("levelup_count", card => card.LevelUpCount == ValuesPerPick(card), "must be the number of values that one pick reads")
            .Require("increase_stat", card => card.IncreaseStat.Length > 0 && card.IncreaseStat.Length % ValuesPerPick(card) == 0,
                "must hold whole picks");

        // Zip pairs a special type with the value at the same index and stops at the shorter list;
        // GrowthTableCheck holds the two lists to one length. Unlike open_id and lock_id, a value
        // of 0 gets no exemption here.
        Table<SkillProto>().Require("special_value", skill => skill.SpecialType.Zip(skill.SpecialValue).All(special =>
            (SkillSpecialType)special.First is not (SkillSpecialType.DraftOpen or SkillSpecialType.DraftLevelUp)
                || shown.Contains((int)special.Second)),
            "names a card that is not shown");
    }

    /// <summary>
    /// CC_Add reads 3 values, so a list of 6 makes two picks and a list of 7 is refused.
    /// SkillUpgrade takes its entire list as one pick, which makes the size 0 for an empty list;
    /// the caller therefore tests the length before it takes the remainder.
    /// </summary>
    private static int ValuesPerPick(CardDraftProto card) => card.DraftType switch
    {
        DraftType.SkillCount_DamageDecrease or DraftType.SkillSplashRange_DamageDecrease or DraftType.Auto
            or DraftType.SkillDivision_DamageDecrease or DraftType.SkillDamageIncreaseCoolTimeIncrease
            or DraftType.SkillMoveAndDamageDecrease
            or DraftType.SkillSizeAndRange or DraftType.SkillDamageIncreaseCCDuration or DraftType.BulletCountAndDamageDecrease => 2,
        DraftType.CC_Add or DraftType.CC_AddForHp => 3,
        DraftType.CreateFire or DraftType.CCReaction => 4,
        DraftType.SkillUpgrade => card.IncreaseStat.Length,
        _ => 1,
    };
}
