/*
 * Checks the game settings and the fight club's table. Lists that are read by level or grade must
 * be long enough, lists that belong together must have one length, and some numbers must be above
 * 0. The rules for single columns are chained, while the loops add those that repeat over several
 * columns.
 */
namespace Pellwick.Content.Tables;

/// <summary>The settings that the game indexes, divides by or walks side by side.</summary>
public sealed class SettingsTableCheck : TableCheck
{
    protected override void Check()
    {
        // The clear condition must be exactly two numbers with the first strictly lower: 0.3 and
        // 0.7 pass, two equal ones do not.
        var settings = Table<GameSettingProto>()
            .In<SkillProto>("StageStartSkillIDs")
            .Require("StageClearCondition", row => row.StageClearCondition is [var low, var high] && low < high, "needs two rising ratios")
            .MinLength((int)Settings.SkillMaxLevel, "SkillUpgradeGold", "SkillUpgradePiece")
            .MinLength(Enum.GetValues<TreasureHuntGradeType>().Length, "TreasureHuntGradeCount")
            .SameLength("StageCropDailyLimits", "StageCropDailyLimitStages")
            .SameLength("WeeklyKillRankRewards", "WeeklyKillRankTierTypes", "WeeklyKillRankTierMaxes")
            .SameLength("DailyWaveRankRewards", "DailyWaveRankTierTypes", "DailyWaveRankTierMaxes")
            .SameLength("EventMarbleDrawPrice", "EventMarbleDrawCount")
            .SameLength("LuckyGiftDrawPrice", "LuckyGiftDrawCount");

        foreach (var key in (string[])["StageBossBaseHp", "StageBossBaseAtk", "AutoPlayRewardMinuteCondition", "LaserAtkDelay"])
        {
            settings.Each<float>(key, value => value > 0, "must be above 0");
        }

        // The enum's own names form the column names, as in RabbitNormalUpgradeGold, so renaming a
        // grade changes the columns looked for. Myth is left out. Costs need one entry per step,
        // one fewer than the stats that GrowthTableCheck asks for.
        for (var grade = GradeType.Normal; grade < GradeType.Myth; grade++)
        {
            settings.MinLength(Settings.RabbitMaxLevel, $"Rabbit{grade}UpgradeGold", $"Rabbit{grade}UpgradePiece");
        }

        // Unlike the upgrade costs above, these lists must cover the full GradeType enum, Myth
        // included.
        Table<FightClubProto>()
            .MinLength(Enum.GetValues<GradeType>().Length, "IncreaseCoinPercent", "PlayerHp", "EnemyHp", "PlayerAtk", "EnemyAtk");
    }
}
