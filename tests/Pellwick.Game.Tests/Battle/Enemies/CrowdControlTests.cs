/*
 * Tests crowd control on monsters in a RabbitArena: what each kind does, how several combine and
 * how they end. Spawn, Status, Afflict and MarksOn come from EnemyArena; a test places monsters,
 * afflicts them, advances time and reads HP, speed, position and marks. Monsters have 1000 HP
 * unless a test says otherwise, so most losses can be worked out by hand. Later tests cover the
 * cases where a status meets death: execution, explosions and reaction cards.
 */
using static Pellwick.Game.Tests.Battle.EnemyArena;

namespace Pellwick.Game.Tests.Battle;

public sealed class CrowdControlTests
{
    private const float SECONDS = 3;

    /// <summary>A monster with 1000 HP that walks 2 units a second takes each kind for 3 seconds, with a damage figure of 57.</summary>
    [Theory]
    [InlineData(SkillCCType.Stun, 0, "CC_Stun", 0, 0)]
    [InlineData(SkillCCType.Poison, 0.2f, "CC_Poison", 6, 33)]
    [InlineData(SkillCCType.SlowDown, 0.5f, "CC_SlowDown", 3, 0)]
    [InlineData(SkillCCType.Airborne, 0, "CC_Stun", 0, 0)]
    [InlineData(SkillCCType.Bleeding, 1, "CC_Bleeding", 6, 171)]
    [InlineData(SkillCCType.LossSight, 0, "CC_LossSight", 6, 0)]
    [InlineData(SkillCCType.Panic, 0, "CC_Panic", -1, 0)]
    [InlineData(SkillCCType.Confusion, 0, "CC_Confusion", 0, 0)]
    [InlineData(SkillCCType.Push, 0, "CC_Push", 4.8f, 0)]
    [InlineData(SkillCCType.Burn, 0.5f, "CC_Burn", 6, 84)]
    [InlineData(SkillCCType.Electric, 0.001f, "CC_Electric", 6, 3)]
    [InlineData(SkillCCType.HpBurn, 0.75f, "CC_Burn", 6, 750)]
    [InlineData(SkillCCType.Freeze, 0, "CC_Stun", 0, 0)]
    [InlineData(SkillCCType.Execution, 1.1f, null, 0, HP)]
    [InlineData(SkillCCType.Cold, 0.1f, "CC_Cold", 6, 15)]
    public void Each_kind_shows_its_mark_acts_and_ends(SkillCCType kind, float value, string? mark, float walked, int lostHp)
    {
        using var arena = new RabbitArena();
        var monster = Spawn(Far);
        arena.Game.Step();
        var start = monster.Node.LocalPosition.Y;

        // Damage kinds tick once a second and drop fractions: poison deals 57 x 0.2 = 11.4, so 11,
        // and 33 over three ticks. Electric comes to 0.057 but costs at least 1 a tick. HpBurn
        // ignores the 57 and takes 0.75 of the 1000 HP over its whole time.
        Afflict(monster, Status(kind, SECONDS, value, damage: 57));
        // Execution shows no mark, so null is expected. More than one mark makes SingleOrDefault
        // throw.
        Assert.Equal(mark, MarksOn(monster).SingleOrDefault());

        // Slightly longer than the status, so that the third tick and the end both fall inside.
        arena.Game.Play(SECONDS + 0.05f);
        Assert.Equal(walked, start - monster.Node.LocalPosition.Y, 0.25f);
        Assert.Equal(lostHp, HP - monster.CurrentHp);
        Assert.False(monster.CC.CheckOnCC(kind));
        Assert.Empty(MarksOn(monster));

        // The monster needs a moment to take up walking again, so speed and state are read a
        // little later than the end of the status.
        arena.Game.Play(0.2f);
        Assert.Equal(SPEED, monster.MoveSpeed);
        Assert.Equal(lostHp == HP ? BattleActiveType.Dead : BattleActiveType.Move, monster.BattleActiveType);
    }

    [Fact]
    public void A_blinded_monster_spares_the_farm_and_a_confused_one_attacks_its_neighbour()
    {
        using var arena = new RabbitArena();
        var blinded = Spawn(Farm.Node.LocalPosition + Vector3.UnitY);
        var confused = Spawn(Far);
        var neighbour = Spawn(Far + Vector3.UnitY * 3, speed: 0);
        Afflict(blinded, Status(SkillCCType.LossSight, SECONDS));
        // The shorter confusion comes first and the longer one second. The longer must prevail, or
        // the monster would stop attacking its neighbour after one second.
        Afflict(confused, Status(SkillCCType.Confusion, 1), Status(SkillCCType.Confusion, SECONDS));

        arena.Game.Play(SECONDS - 0.1f);
        Assert.Equal(Farm.MaxHp, Farm.CurrentHp);
        // The neighbour has speed 0 and stays within reach, so exactly two attacks land in 2.9
        // seconds.
        Assert.Equal(HP - 2 * DAMAGE, neighbour.CurrentHp);

        arena.Game.Play(2);
        Assert.True(Farm.CurrentHp < Farm.MaxHp);
        Assert.Equal(BattleActiveType.Move, confused.BattleActiveType);
    }

    [Fact]
    public void A_poison_replaces_only_its_own_attackers_and_gives_the_old_mark_back()
    {
        using var arena = new RabbitArena();
        var monster = Spawn(Far, speed: 0);
        // Poisoned by a different farm than the one behind the weak poisons below, so the two must
        // last side by side.
        Afflict(monster, Status(SkillCCType.Poison, 2, 1, damage: 100, from: TowerManager.Instance.Towers.First(farm => farm != Farm)));
        for (var i = 0; i < 30; i++)
        {
            Afflict(monster, Status(SkillCCType.Poison, 2, 1, damage: 1));
        }

        Assert.Equal(2, MarksOn(monster).Count);
        arena.Game.Play(2.1f);
        // Two ticks of 100 + 1 make 202. If the thirty weak poisons added up, each tick would cost
        // 130.
        Assert.Equal(HP - 202, monster.CurrentHp);
        Assert.Empty(MarksOn(monster));
    }

    [Fact]
    public void Slows_add_up_but_never_stop_a_monster()
    {
        using var arena = new RabbitArena();
        var monster = Spawn(Far);

        // 0.7 and 0.5 add up to 1.2, but 5 percent of the speed always remains. The attack delay
        // follows the full 1.2, and the negative slow must not cancel any of it.
        Afflict(monster, Status(SkillCCType.SlowDown, 1, 0.7f), Status(SkillCCType.SlowDown, 2, 0.5f), Status(SkillCCType.SlowDown, 2, -1));
        Assert.Equal(SPEED * 0.05f, monster.MoveSpeed, 0.001f);
        Assert.Equal(2.2f, monster.AttackDelay, 0.001f);

        // By now the slow of 0.7 has run out and the one of 0.5 is left alone.
        arena.Game.Play(1.5f);
        Assert.Equal(SPEED * 0.5f, monster.MoveSpeed, 0.001f);
    }

    [Fact]
    public void An_execution_takes_only_those_below_its_share_and_no_later_status_wakes_them()
    {
        using var arena = new RabbitArena();
        var (low, onTheLine) = (Spawn(Far), Spawn(Far));
        // The execution comes before the stun in the list, so the stun reaches a monster that is
        // already dying and must not stop it.
        List<CCInfo> statuses = [Status(SkillCCType.Execution, 0, 0.3f), Status(SkillCCType.Stun, 5)];

        // 710 damage leaves 290 HP, below the share of 300, so this one dies. The other is left
        // with exactly 300 and lives.
        low.HitDamage(Farm, 710, CriticalType.None, statuses);
        onTheLine.HitDamage(Farm, 700, CriticalType.None, statuses);

        Assert.False(onTheLine.IsDead);
        Assert.Empty(MarksOn(low));
        arena.Game.Until(() => !low.Node.ActiveSelf, 1);
    }

    [Fact]
    public void Death_explosions_chain_and_each_monster_dies_once()
    {
        using var arena = new RabbitArena();
        MonsterController[] burning = [Spawn(Far, hp: 50), Spawn(Far + Vector3.UnitX, hp: 50)];
        var bystander = Spawn(Far + Vector3.UnitY);
        foreach (var monster in burning)
        {
            // Each burning monster carries two explosive statuses but may blow up only once, with
            // the stronger.
            Afflict(monster, Explosive(80), Explosive(120));
        }

        RabbitArena.Hurt(burning[0], 50);

        Assert.Equal(2, BattleManager.Instance.KillCount);
        // Two blasts of 120 hit the bystander. The count of 2 kills shows that the second blast
        // did not kill the first monster again.
        Assert.Equal(HP - 240, bystander.CurrentHp);

        static CCInfo Explosive(int damage) => new(SkillCCType.HpBurn, Farm, damage, 5, 0, CCInfo.CERTAIN, deadBoom: true);
    }

    [Fact]
    public void Reaction_cards_use_up_a_status_each_for_a_harder_hit_or_a_blast()
    {
        using var arena = new RabbitArena();
        var (monster, bystander) = (Spawn(Far), Spawn(Far + Vector3.UnitX));
        var skill = new TowerSkillData(arena.Game.Player.SkillData.Values.First(), 100);
        // The second burn card finds the single burn already used up, and the third then takes the
        // poison as its alternative.
        BattleManager.Instance.CCReactions.AddRange(
            Reaction(SkillCCType.Burn, SkillCCType.None, explodes: false),
            Reaction(SkillCCType.Burn, SkillCCType.None, explodes: false),
            Reaction(SkillCCType.Burn, SkillCCType.Poison, explodes: false),
            Reaction(SkillCCType.Stun, SkillCCType.None, explodes: true));
        Afflict(monster, Status(SkillCCType.Burn, 5), Status(SkillCCType.Poison, 5), Status(SkillCCType.Stun, 5));

        // Two cards of 0.5 take effect one on the other: 100 becomes 150 and then 225. The stun
        // card adds no damage here but sets off a blast.
        Assert.Equal(225, monster.ApplyCCReactions(skill, Farm, 100));
        // The blast deals half of the raised 225 to the neighbour, with the fraction dropped.
        Assert.Equal(HP - 112, bystander.CurrentHp);
        // The statuses are spent, so the same call now returns the plain damage.
        Assert.Equal(100, monster.ApplyCCReactions(skill, Farm, 100));

        // The card's numbers are read by position: first status, alternative status, blast flag,
        // share.
        CardDraftProto Reaction(SkillCCType first, SkillCCType second, bool explodes) =>
            new() { DraftApplyType = skill.ProtoData.DraftApplyType, IncreaseStat = [(int)first, (int)second, explodes ? 1 : 0, 0.5f] };
    }
}
