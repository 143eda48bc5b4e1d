/*
 * Compares each card's effect on a live battle with its IncreaseStat values. sChanges maps an
 * effect to the readings it should alter and a formula for each; Prepare puts the battle into a
 * state where the card can act; the test then reads, applies the offer and reads again. Cards run
 * one after another in the same battle, so changes to farm, rabbits and monsters pile up, and
 * expectations are worked out from the value just before each card. No frame passes between the
 * two readings, so they differ by the card alone.
 */
namespace Pellwick.Game.Tests.Battle;

/// <summary>Every card that can be offered is picked in a running battle, and must change it by the numbers in its text.</summary>
public sealed class CardEffectTests
{
    /// <summary>
    /// Shared by the skill slot that is read and by offers aimed at a single farm, so such a card
    /// hits the skill being measured.
    /// </summary>
    private const int COLUMN = 0;

    // For each effect: what the values of a first pick add to, or what share they take from or add to.
    private static readonly Dictionary<DraftType, Change[]> sChanges = new()
    {
        [DraftType.SkillDamageIncrease] = [Raises(() => Skill.Damage)],
        [DraftType.AllSkillDamageIncrease] = [Raises(() => Skill.Damage)],
        [DraftType.SkillCount_DamageDecrease] = [Adds(() => Skill.SkillCount), Lowers(() => Skill.Damage, 1)],
        [DraftType.SkillSplashRange_DamageDecrease] = [Adds(() => Skill.SplashRange), Lowers(() => Skill.Damage, 1)],
        [DraftType.SkillDivision_DamageDecrease] = [Adds(() => Skill.DivisionCount), Lowers(() => Skill.Damage, 1)],
        [DraftType.BulletCountAndDamageDecrease] = [Adds(() => Skill.BulletCount), Lowers(() => Skill.Damage, 1)],
        [DraftType.Missile_Penetration] = [Adds(() => Skill.PeneCount)],
        [DraftType.SkillCoolTime] = [Lowers(() => Skill.CoolTime)],
        [DraftType.SkillUpgrade] = [Sets(() => (int)Skill.DetailType)],
        [DraftType.CC_Add] = [Sets(() => (int)Ailment.Type), Sets(() => Ailment.RemainTime, 1)],
        [DraftType.CC_AddForHp] = [Sets(() => Ailment.RemainTime, 1), Sets(() => Ailment.Value, 2)],
        [DraftType.CC_DurationAdd] = [Adds(() => Ailment.RemainTime)],
        [DraftType.CC_DamageAdd] = [Adds(() => Ailment.Value)],
        [DraftType.DeadBoom] = [Sets(() => Ailment.DeadBoom ? 1 : 0)],
        [DraftType.SkillDamageIncreaseCCDuration] = [Adds(() => Skill.DamagePercent), Adds(() => Ailment.RemainTime, 1)],
        [DraftType.SkillSize] = [Raises(() => Skill.Scale.X)],
        [DraftType.SkillSizeAndRange] = [Raises(() => Skill.Scale.X), Adds(() => Skill.SplashRange, 1)],
        [DraftType.CreateFire] = [Sets(() => Skill.BattleEffectInfo?.Duration ?? 0, 1)],
        [DraftType.SkillMove] = [Adds(() => Skill.MoveCount)],
        [DraftType.SkillMoveAndDamageDecrease] = [Adds(() => Skill.MoveCount), Adds(() => Skill.MoveDamagePercent, 1)],
        [DraftType.Duration] = [Adds(() => Skill.Duration)],
        [DraftType.SkillDamageIncreaseCoolTimeIncrease] = [Raises(() => Skill.Damage), Raises(() => Skill.CoolTime, 1)],
        [DraftType.SkillCount] = [Adds(() => Skill.SkillCount)],
        [DraftType.BulletCount] = [Adds(() => Skill.BulletCount)],
        [DraftType.SplashRange] = [Adds(() => Skill.SplashRange)],
        [DraftType.CCReaction] = [Sets(() => BattleManager.Instance.CCReactions.LastOrDefault()?.IncreaseStat[3] ?? 0, 3)],
        [DraftType.SeedShotsIncrease] = [Adds(() => TowerManager.ShotsPerSeed)],
        [DraftType.SeedInstantGain] = [Adds(() => TowerManager.Instance.SeedPouch)],
        [DraftType.SmartFarmHpRecover] = [Adds(() => HpShare(Farm))],
        [DraftType.SmartfarmHpIncrease] = [Raises(() => Farm.MaxHp)],
        [DraftType.RabbitSummon] = [new(() => RabbitManager.Instance.Rabbits.Count, (before, _) => before + 1)],
        [DraftType.RabbitHpUpgrade] = [Raises(() => Rabbit.MaxHp)],
        [DraftType.RabbitAtkUpgrade] = [Raises(() => Rabbit.Damage)],
        [DraftType.RabbitHpRecover] = [new(() => HpShare(Rabbit), (before, values) => Math.Min(1, before + values[0]))],
        [DraftType.MonsterAtkSpeedDecrease] = [Raises(() => Zombie.AttackDelay)],
        [DraftType.MonsterMoveDecrease] = [Lowers(() => Zombie.MoveSpeed)],
        [DraftType.MonsterHpDecrease] = [Lowers(() => Zombie.MaxHp)],
        [DraftType.MonsterAtkDecrease] = [Lowers(() => Zombie.Damage)],
        [DraftType.AllStun] = [new(() => Zombie.CC.CheckOnCC(SkillCCType.Stun) ? 1 : 0, (_, _) => 1)],
        [DraftType.AllDamage] = [new(() => HpShare(Zombie), (before, values) => before - values[0])],
    };

    /// <summary>
    /// Resolved on each reading, because Prepare puts new skill data into this slot for each skill
    /// card.
    /// </summary>
    private static BattleSkillSlot Cell => BattleMainSkillController.Instance.Columns[COLUMN].Slots[0];
    private static TowerSkillData Skill => Cell.SkillData!;
    /// <summary>
    /// The newest ailment of the skill. A skill without one reads as an empty ailment with zeros,
    /// so a formula can use it as the value before the card.
    /// </summary>
    private static CCInfo Ailment => Skill.CCInfo.LastOrDefault() ?? new CCInfo(SkillCCType.None, null, 0, 0, 0, 0, false);
    private static TowerController Farm => TowerManager.Instance.MainTower!;
    private static RabbitController Rabbit => RabbitManager.Instance.Rabbits[0];
    /// <summary>
    /// Needs a living monster in the first lane; the test waits until monsters have appeared before
    /// it reads this.
    /// </summary>
    private static MonsterController Zombie => MonsterManager.Instance.GetLowestMonsterInLane(0, 100)!;

    [Theory]
    [InlineData(10001, 10002)]
    [InlineData(20001, 20002)]
    [InlineData(30001, 30002)]
    [InlineData(40001, 40002)]
    [InlineData(50001, 50002)]
    public void A_card_does_what_it_says(int rabbit, int rabbitInReserve)
    {
        // The reserve rabbit is owned but left out of the team, so the summon card has someone to
        // bring in.
        using var game =
            GameHarness.Start(Players.AtStage(31) + Players.WithFarm(40) + Players.WithTeam(25, rabbit) + Owning(rabbitInReserve));
        game.StartStage(31).Until(() => !MonsterManager.Instance.IsEmpty).Step(2);
        // Takes the cards that can be drawn, leaving out those that open a skill. Rabbit cards
        // count just for the grade of the rabbit in play, which is why the test runs with five
        // different rabbits.
        var cards = DataManager.CardDrafts.Values.Where(card => card.Percent > 0 && card.DraftType != DraftType.SkillOpen
            && (card.DraftApplyType != DraftApplyType.Rabbit || card.GradeType == Rabbit.GradeType));

        Assert.All(cards.ToList(), card =>
        {
            var offer = Prepare(card);
            var text = DraftText.BuildDraftDesc(card, offer.StatIndex, offer.Column, withFarmLabel: false);
            // Catches a text with a gap in it: a leading or doubled blank, an opening [# left in
            // place, or a sign without its number, as in "+%" or a trailing "-".
            Assert.DoesNotMatch(@"^\s|\[#|  |[+-]%|[+-]$", text);

            // An effect without an entry throws here, so a new kind of card fails the test until
            // its changes are listed.
            var changes = sChanges[card.DraftType];
            // ToList forces the readings now. Left lazy, they would run after Apply and compare
            // the new value with itself. With a damage of 100 and a first value of 0.2, Raises
            // expects 120.
            var expected = changes.Select(change => change.Expected(change.Read(), card.IncreaseStat)).ToList();
            offer.Apply();
            Assert.All(expected.Zip(changes), pair => Assert.Equal(pair.First, pair.Second.Read(), Tolerance(pair.First)));
        });
    }

    /// <summary>
    /// Owning a skill of each kind matters to Prepare, whose search for a matching skill throws
    /// when it finds none.
    /// </summary>
    private static PlayerSetup Owning(int rabbit) => player =>
    {
        player.RabbitData[rabbit] = new RabbitData(rabbit, 0);
        player.SkillData.AddMissing(DataManager.Skills.Keys, id => new SkillData(id));
    };

    /// <summary>Gives the card a fresh skill to act on with the cards that lead to it, or something to heal.</summary>
    private static DraftOffer Prepare(CardDraftProto card)
    {
        var battle = BattleManager.Instance;
        // Levels from earlier cards are cleared, so this card counts as a first pick and uses its
        // first-level values.
        battle.DraftLevel.Clear();
        battle.FarmDraftLevel.Clear();
        if (card.IsSkillCard)
        {
            // A card for all skills can take any owned skill; the others need one with the same
            // apply type.
            var skill = UserManager.UserData.SkillData.Values.First(
                owned => card.DraftApplyType == DraftApplyType.SkillAll || owned.ProtoData.DraftApplyType == card.DraftApplyType);
            // New skill data drops whatever earlier cards did to the skill, while the slot keeps
            // its shooter.
            Cell.Setup(new TowerSkillData(skill, StatusHelper.GetSkillDamage(skill.ProtoData)), Cell.Shooter, isUnlock: false);
            // Applies the cards listed in OpenID, skipping ids of 0 and cards that open a skill,
            // since the slot already holds one. Cards that those in turn depend on are not
            // followed.
            foreach (var needed in card.OpenID.Where(id => id > 0).Select(id => DataManager.CardDrafts[id])
                .Where(needed => needed.DraftType != DraftType.SkillOpen))
            {
                OfferOf(needed).Apply();
            }
        }

        BattleControllerBase? patient =
            card.DraftType switch { DraftType.SmartFarmHpRecover => Farm, DraftType.RabbitHpRecover => Rabbit, _ => null };
        // Takes seven tenths of the current health, so that healing has room to show: a unit at
        // 1000 is hit for 700. Multiplying comes first because 7 / 10 in whole numbers is 0. For
        // other cards there is no patient and nothing happens.
        patient?.HitDamage(Zombie, patient.CurrentHp * 7 / 10, CriticalType.None);
        return OfferOf(card);
    }

    /// <summary>
    /// Cards for a single farm are offered for the tested column, the rest without a column.
    /// </summary>
    private static DraftOffer OfferOf(CardDraftProto card) => new(card, card.IsSingleFarmEnhance ? COLUMN : DraftOffer.NO_COLUMN);

    /// <summary>Large values are whole numbers, rounded down.</summary>
    private static float Tolerance(float value) => value > 8 ? 1.5f : 0.02f;

    /// <summary>
    /// The cast comes before the division; two whole numbers would give 0 for any wounded unit.
    /// </summary>
    private static float HpShare(BattleControllerBase unit) => (float)unit.CurrentHp / unit.MaxHp;

    /// <summary>
    /// Expects the card's number itself, whatever the reading was before. In this and the next
    /// three helpers, value is an index into IncreaseStat, not an amount.
    /// </summary>
    private static Change Sets(Func<float> read, int value = 0) => new(read, (_, values) => values[value]);

    private static Change Adds(Func<float> read, int value = 0) => new(read, (before, values) => before + values[value]);

    /// <summary>
    /// The number is a share of the old reading: 200 with 0.25 gives 250.
    /// </summary>
    private static Change Raises(Func<float> read, int value = 0) => new(read, (before, values) => before * (1 + values[value]));

    /// <summary>
    /// The opposite of Raises: 200 with 0.25 gives 150.
    /// </summary>
    private static Change Lowers(Func<float> read, int value = 0) => new(read, (before, values) => before * (1 - values[value]));

    /// <summary>
    /// Read is a function rather than a value, so the same reading can be taken before and after
    /// the card. Expected gets the earlier reading and the card's IncreaseStat.
    /// </summary>
    private sealed record Change(Func<float> Read, Func<float, float[], float> Expected);
}
