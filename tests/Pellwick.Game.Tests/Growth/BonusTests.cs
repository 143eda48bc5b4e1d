/*
 * Checks that each bonus a player can own improves the number its text names. Named and Researched
 * turn a text or a research type into a function that reads that number, and ExpectGain calls it
 * before and after the bonus is granted. Costs, delays and cool times are negated, so a gain is a
 * rise for all of them. The last test skips the formulas and compares units in two real battles,
 * one with the artifacts and research and one without.
 */
using Pellwick.Game.Tests.Player;

namespace Pellwick.Game.Tests.Growth;

/// <summary>Takes each row of the real tables by the words that its window shows, and looks for the number that they name.</summary>
public sealed class BonusTests
{
    /// <summary>
    /// Looked up on each use, so it follows whichever player the current world has loaded.
    /// </summary>
    private static UserData Player => UserManager.UserData;
    /// <summary>
    /// One fixed rabbit serves all the rabbit formulas, so both readings of a stat are about the
    /// same row.
    /// </summary>
    private static RabbitProto Rabbit => DataManager.Rabbits.Values.Last();
    private static BuildData Building => Player.BuildData.Values.First(data => data.ProtoData.BuildType == BuildType.CarrotFarm);

    [Fact]
    public void Every_artifact_soup_effect_collection_costume_and_worn_part_improves_what_it_names()
    {
        using var world = new PlayerWorld();
        Player.SmartFarmData.Level = DataManager.SmartFarms.Count;

        // Comparing the sorted distinct types with the whole enum fails both when a type has no
        // row and when a row has a type outside the enum.
        Assert.Equal(Enum.GetValues<ArtifactType>(), DataManager.Artifacts.Values.Select(row => row.BuffType).Distinct().Order());
        // Artifacts granted for earlier rows stay, so each row has to add to what the others
        // already give.
        Assert.All(DataManager.Artifacts.Values, row => ExpectGain(
            Named(StringConstants.ARTIFACT_BUFF_NAME[row.BuffType]),
            () => Player.ArtifactData[row.ID] = new ArtifactData { ID = row.ID, Upgrade = row.MaxLevel }));

        Assert.Equal(Enum.GetValues<SoupStatType>(), DataManager.SoupStats.Values.Select(row => row.Type).Distinct().Order());
        Assert.All(DataManager.SoupStats.Values, row =>
        {
            // The option is cleared before the first reading. Otherwise the effect of the previous
            // row would be part of the baseline, and a weaker row after a stronger one would look
            // like a loss.
            Player.SoupData[0].OptionID[0] = 0;
            ExpectGain(Named(StringConstants.TRAIT_OPTION_STAT_NAME[row.Type]), () => Player.SoupData[0].OptionID[0] = row.ID);
        });

        // Level is set on an entry that the player already has, so a collection without an entry
        // fails here instead of being created.
        Assert.All(DataManager.RabbitCollections.Values, row => ExpectGain(Named(row.Desc), () => Player.RabbitCollectionData[row.ID].Level = 5));
        Assert.All(DataManager.PartsCollections.Values, row => ExpectGain(Named(row.Desc), () => Player.PartsCollectionData[row.ID].Level = 5));

        Assert.All(DataManager.Costumes.Values, row =>
        {
            foreach (var stat in row.StatTypes.Select(type => (CostumeStatType)type).Where(type => type != CostumeStatType.None))
            {
                // A costume with several stats is granted once for each of them. It is taken away
                // first, so that the baseline of the second stat does not already contain it.
                Player.CostumeData.Remove(row.ID);
                ExpectGain(Named(StringConstants.COSTUME_STAT_DESC[stat]), () => Player.CostumeData[row.ID] = new CostumeData(row.ID));
            }
        });

        Assert.All(PartsRules.Kinds.SelectMany(kind => DataManager.PartsOf(kind).Values), row =>
        {
            Player.PartsOf(row.PartsType).Clear();
            // The part is owned before ExpectGain takes its first reading, so only what wearing it
            // adds can count as the gain. Clearing the kind first leaves no other part of that
            // kind to wear.
            Player.PartsOf(row.PartsType)[row.ID] = new SmartFarmPartsData(row.ID, 0);
            ExpectGain(Named(PopupPartsInfo.StatName(row.DefaultType)), () => PartsRules.Wear(row.PartsType, row.ID));
        });
    }

    [Fact]
    public void Every_research_node_improves_what_it_names()
    {
        using var world = new PlayerWorld();
        Player.SmartFarmData.Level = DataManager.SmartFarms.Count;

        // The nodes add up, so one that a cap has made worthless fails too.
        Assert.All(DataManager.DNA.Values, row =>
            ExpectGain(Researched(row.BuffType), () => Player.DNAData[row.ID] = new DNAData(row.ID) { Level = row.MaxLevel }));
    }

    [Fact]
    public void The_bonuses_reach_a_real_battle()
    {
        // The same setup is played twice and differs only in the bonuses, which are put on the
        // player before the game starts. Each stat must then be strictly better.
        var plain = StrengthInBattle(_ => { });
        var grown = StrengthInBattle(player =>
        {
            foreach (var row in DataManager.Artifacts.Values)
            {
                player.ArtifactData[row.ID] = new ArtifactData { ID = row.ID, Upgrade = row.MaxLevel };
            }

            foreach (var row in DataManager.DNA.Values)
            {
                player.DNAData[row.ID] = new DNAData(row.ID) { Level = row.MaxLevel };
            }
        });

        Assert.All(plain, stat => Assert.True(grown[stat.Key] > stat.Value, $"{stat.Key}: {stat.Value}, then {grown[stat.Key]}"));
    }

    private static Dictionary<string, float> StrengthInBattle(PlayerSetup bonuses)
    {
        using var game = GameHarness.Start(Players.AtStage(31) + Players.WithFarm(30) + Players.WithTeam(10, 10001) + bonuses);
        // Gives null while the pool does not exist or is empty, so the wait below can ask again
        // and again.
        static MonsterController? Monster() => Scenes.Find("MonsterPool")?.GetAllInChildren<MonsterController>().FirstOrDefault();

        // Both sides must be on the field before anything is read, since the next step takes the
        // first rabbit and the first monster.
        game.StartStage(30).Fight(() => Monster() is not null && RabbitManager.Instance.Rabbits.Count > 0);

        var (rabbit, monster) = (RabbitManager.Instance.Rabbits[0], Monster()!);
        // Signed so that more is better for the player. A rabbit's delay falling from 1.0 to 0.8
        // reads as -1.0, then -0.8, which is a rise. A monster's delay keeps its sign, because a
        // slower zombie is the gain. The numbers are copied out before the game is disposed.
        return new()
        {
            ["Farm HP"] = TowerManager.Instance.MainTower!.MaxHp,
            ["Rabbit attack"] = rabbit.Damage,
            ["Rabbit HP"] = rabbit.MaxHp,
            ["Rabbit attack speed"] = -rabbit.AttackDelay,
            ["Rabbit move speed"] = rabbit.MoveSpeed,
            ["Zombie attack"] = -monster.Damage,
            ["Zombie HP"] = -monster.MaxHp,
            ["Zombie attack speed"] = monster.AttackDelay,
            ["Zombie move speed"] = -monster.MoveSpeed,
        };
    }

    /// <summary>
    /// Takes the stat as a function because it has to be worked out anew after the grant. The
    /// comparison is strict, so a bonus that changes nothing fails like one that does harm.
    /// </summary>
    private static void ExpectGain(Func<float> stat, Action grant)
    {
        var before = stat();
        grant();
        Assert.True(stat() > before, $"It stayed at {before}, or fell.");
    }

    private static SkillProto Skill(SkillType kind) => DataManager.Skills.Values.First(row => row.SkillType == kind);

    /// <summary>The number behind a stat's name, signed so that more is better.</summary>
    private static Func<float> Named(int name) => name switch
    {
        Strings.STAT_SMART_FARM_HP => () => StatusHelper.GetSmartFarmHp(),
        Strings.STAT_RABBIT_ATK => () => StatusHelper.GetRabbitDamage(Rabbit, DataManager.GameSettings.RabbitMaxLevel),
        Strings.STAT_RABBIT_HP => () => StatusHelper.GetRabbitHp(Rabbit),
        Strings.STAT_SKILL_DAMAGE or Strings.STAT_WEAPON_SKILL_DAMAGE => () => StatusHelper.GetSkillDamage(Skill(SkillType.Weapon)),
        Strings.STAT_ELEMENT_SKILL_DAMAGE => () => StatusHelper.GetSkillDamage(Skill(SkillType.Element)),
        Strings.STAT_WEAPON_SKILL_COOL_TIME => () => -StatusHelper.GetSkillCoolTime(Skill(SkillType.Weapon)),
        Strings.STAT_ELEMENT_SKILL_COOL_TIME => () => -StatusHelper.GetSkillCoolTime(Skill(SkillType.Element)),
        Strings.STAT_WEAPON_SKILL_RANGE => () => StatusHelper.GetSkillRange(Skill(SkillType.Weapon)),
        Strings.STAT_ELEMENT_SKILL_RANGE => () => StatusHelper.GetSkillRange(Skill(SkillType.Element)),
        Strings.STAT_STAGE_REWARD => StatusHelper.GetStageRewardPercent,
        Strings.STAT_DUNGEON_REWARD => StatusHelper.GetDungeonRewardPercent,
        Strings.STAT_AUTO_REWARD => StatusHelper.GetAutoRewardPercent,
        Strings.STAT_MONSTER_ATK => () => MonsterWeakening.OfPlayer().Damage,
        Strings.STAT_MONSTER_HP => () => MonsterWeakening.OfPlayer().Hp,
        Strings.STAT_MONSTER_ATK_SPEED => () => MonsterWeakening.OfPlayer().AtkSpeed,
        Strings.STAT_MONSTER_MOVE_SPEED => () => MonsterWeakening.OfPlayer().MoveSpeed,
        _ => throw new ArgumentException($"String {name} names no stat."),
    };

    /// <summary>
    /// Uses Named where a research type shares its number with another bonus, and reads its own
    /// formula otherwise. Costs and times are negated: if research brings DNACost(100) down to 90,
    /// the reading goes from -100 to -90. A type without a case throws, so a new kind of node
    /// cannot pass unnoticed.
    /// </summary>
    private static Func<float> Researched(DNAType type) => type switch
    {
        DNAType.SmartFarmHp => Named(Strings.STAT_SMART_FARM_HP),
        DNAType.SkillAtk => Named(Strings.STAT_SKILL_DAMAGE),
        DNAType.SkillCoolTime => Named(Strings.STAT_WEAPON_SKILL_COOL_TIME),
        DNAType.RabbitAtk => Named(Strings.STAT_RABBIT_ATK),
        DNAType.RabbitHp => Named(Strings.STAT_RABBIT_HP),
        DNAType.StageReward => Named(Strings.STAT_STAGE_REWARD),
        DNAType.DungeonReward => Named(Strings.STAT_DUNGEON_REWARD),
        DNAType.AutoReward => Named(Strings.STAT_AUTO_REWARD),
        DNAType.RabbitAtkSpeed => () => -StatusHelper.GetRabbitAtkSpeed(Rabbit),
        DNAType.RabbitAtkRange => () => StatusHelper.GetRabbitAttackRange(Rabbit),
        DNAType.RabbitMoveSpeed => () => StatusHelper.GetRabbitMoveSpeed(Rabbit),
        DNAType.CarrotFarmCount => () => CropFarm.Carrot.ActiveSlotCount,
        DNAType.LettuceFarmCount => () => CropFarm.Lettuce.ActiveSlotCount,
        DNAType.TomatoFarmCount => () => CropFarm.Tomato.ActiveSlotCount,
        DNAType.CarrotFarmCoolTime => () => -GrowMinutes(ItemType.Carrot_03),
        DNAType.LettuceFarmCoolTime => () => -GrowMinutes(ItemType.Lettuce_03),
        DNAType.TomatoFarmCoolTime => () => -GrowMinutes(ItemType.Tomato_03),
        DNAType.StaminaLimit => () => StatusHelper.MaxStamina(),
        DNAType.StaminaRecoverTime => () => -StatusHelper.StaminaRecoverTime(),
        DNAType.DNACost => () => -StatusHelper.DNACost(100),
        DNAType.DNACoolTime => () => -StatusHelper.DNATime(60),
        DNAType.BuildCostDecrease => () => -StatusHelper.GetBuildNeedWood(Building),
        DNAType.BuildUpgradeTimeDecrease => () => -StatusHelper.GetBuildNeedTime(Building),
        _ => throw new ArgumentException($"No formula reads {type}, so the node sells nothing."),
    };

    /// <summary>
    /// Looks the crop up on each call, so the second reading takes in the research granted since
    /// the first.
    /// </summary>
    private static float GrowMinutes(ItemType crop) => Crop.Of(ItemCategoryHelper.FindItem(crop)!.ID).GrowMinutes;
}
