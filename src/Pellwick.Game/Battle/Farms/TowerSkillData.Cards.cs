/*
 * Changes a skill's battle values by its level abilities and by draft cards. ApplySpecials adds
 * what the level has earned. ApplyCard runs ChangeByCard, which may turn the skill into another
 * variant through BecomeVariant, and then works out damage, splash range, ground field and crowd
 * control again from the new values. The instance is shared, so a change reaches whatever reads it
 * afterwards.
 */
namespace Pellwick.Game.Battle;

// How the skill's own abilities and the cards of the draft change it.
public sealed partial class TowerSkillData
{
    private const float SPECIAL_CC_SECONDS = 3;
    private const float ALWAYS = 100;
    private const float MIN_GROUND_SCALE = 0.01f;

    /// <summary>Adds the abilities that the skill's level has earned, and that no stat formula covers.</summary>
    public void ApplySpecials(BattleControllerBase? shooter)
    {
        // SpecialType, NeedLevel and SpecialValue are read in parallel by index. The effects are
        // added, so a second call would stack them.
        for (var i = 0; i < ProtoData.SpecialType.Length; i++)
        {
            if (Data.Upgrade < ProtoData.NeedLevel[i])
            {
                continue;
            }

            var value = ProtoData.SpecialValue[i];
            switch ((SkillSpecialType)ProtoData.SpecialType[i])
            {
                case SkillSpecialType.Push:
                    AddCC(shooter, SkillCCType.Push, SPECIAL_CC_SECONDS, value);
                    break;
                case SkillSpecialType.Scale:
                    Scale += new Vector2(value);
                    break;
                case SkillSpecialType.Stun:
                    // The one value serves as both the seconds and the strength of the stun, while
                    // push and cold last a fixed 3 seconds.
                    AddCC(shooter, SkillCCType.Stun, value, value);
                    break;
                case SkillSpecialType.Cold:
                    AddCC(shooter, SkillCCType.Cold, SPECIAL_CC_SECONDS, value);
                    break;
            }
        }
    }

    /// <summary>Applies the step that has brought a card to <paramref name="level"/>.</summary>
    public void ApplyCard(CardDraftProto card, int level, BattleControllerBase? shooter)
    {
        // The order matters: the card moves the percentages and bases, damage is worked out from
        // them, and the steps below copy the new damage into the field and the crowd control.
        ChangeByCard(card, level, shooter);
        RefreshDamage();
        // Worked out from the base each time, so size cards do not compound on an already scaled
        // range. A base of 2 with a scale of 1.5 gives 3.
        SplashRange = SplashRangeBase * SplashScale;
        if (BattleEffectInfo is { } ground)
        {
            // A field without a damage rate keeps the damage it has. The range starts from
            // BaseRange, so repeated cards do not compound it.
            ground.Damage = ground.DamageRate > 0 ? Maths.FloorToInt(ground.DamageRate * Damage) : ground.Damage;
            ground.Range = ground.BaseRange * MathF.Max(Scale.X, MIN_GROUND_SCALE);
        }

        // Entries made by this card still hold the damage from before it, and this brings them
        // level with the rest.
        CCInfo.ForEach(cc => cc.Damage = Damage);
        DraftLevel++;
    }

    /// <summary>
    /// Starts from the stat formula and not from the old Damage, so it can be repeated without
    /// drift. The percentage goes in as a size and a direction, and the multiplier comes last. A
    /// result of 12.5 becomes 12, and even a multiplier of 0 leaves 1 damage.
    /// </summary>
    public void RefreshDamage()
    {
        var damage =
            StatusHelper.CalculatePercent(StatusHelper.GetSkillDamage(ProtoData), MathF.Abs(DamagePercent), isSubtract: DamagePercent < 0);
        Damage = Math.Max(1, Maths.FloorToInt(DamageMultiplier * damage));
    }

    // A card with one value a level reads Last. One with a pair a level reads First and Last. The rest read their whole list.
    private void ChangeByCard(CardDraftProto card, int level, BattleControllerBase? shooter)
    {
        var stats = card.IncreaseStat;
        // At level 2 First is stats[0] and Last is stats[1]. A card that reads First therefore
        // needs a level of at least 2, or the index is negative.
        float First() => stats[level - 2];
        float Last() => stats[level - 1];

        switch (card.DraftType)
        {
            case DraftType.SkillDamageIncrease or DraftType.AllSkillDamageIncrease:
                DamagePercent += Last();
                break;
            case DraftType.SkillCount_DamageDecrease:
                SkillCount += (int)First();
                // The ice shower takes extra shots without losing damage. Other variants record
                // the loss, so that BecomeVariant can give it back if the skill turns into the
                // shower later.
                if (DetailType != SkillBattleDetailType.IceCarrotShower)
                {
                    DamagePercent -= Last();
                    SkillCountDamagePenalty += Last();
                }

                break;
            case DraftType.SkillSplashRange_DamageDecrease:
                DamagePercent -= Last();
                // The cast drops the fraction, so 1.9 adds 1.
                SplashRangeBase += (int)First();
                EnlargeSplashEffect(1);
                break;
            case DraftType.Missile_Penetration:
                PeneCount += (int)Last();
                break;
            case DraftType.SkillCoolTime:
                // Takes a share of the present cool time, so repeats compound: 10 seconds at 0.1
                // becomes 9, then 8.1.
                CoolTime -= CoolTime * Last();
                break;
            case DraftType.SkillUpgrade:
                BecomeVariant(stats, level, shooter);
                break;
            case DraftType.Auto:
                AutoCount += (int)First();
                AutoPercent += Last();
                break;
            case DraftType.CC_Add or DraftType.CC_AddForHp:
                // Reads the type, seconds and value from fixed places, whatever the level, and
                // adds a new entry each time.
                AddCC(shooter, (SkillCCType)(int)stats[0], stats[1], stats[2]);
                break;
            case DraftType.SkillSize:
                Scale += new Vector2(Last());
                SplashScale += Last();
                break;
            case DraftType.SkillDivision_DamageDecrease:
                DivisionCount += (int)First();
                DamagePercent -= Last();
                break;
            case DraftType.CreateFire:
                LayGround(GroundEffectSkillType.Burn, createTime: stats[0], stats);
                break;
            case DraftType.SkillMove:
                MoveCount += (int)Last();
                break;
            case DraftType.Duration:
                Duration += Last();
                break;
            case DraftType.SkillDamageIncreaseCoolTimeIncrease:
                DamagePercent += First();
                CoolTime += CoolTime * Last();
                break;
            case DraftType.SkillMoveAndDamageDecrease:
                MoveCount += (int)First();
                MoveDamagePercent += Last();
                break;
            case DraftType.CC_DurationAdd:
                // Reaches only the entries already in the list. Crowd control added by a later
                // card does not get the extra time.
                CCInfo.ForEach(cc => cc.RemainTime += Last());
                break;
            case DraftType.DeadBoom:
                CCInfo.ForEach(cc => cc.DeadBoom = true);
                break;
            case DraftType.SkillSizeAndRange:
                Scale += new Vector2(First());
                SplashRangeBase += Last();
                break;
            case DraftType.CC_DamageAdd:
                CCInfo.FindAll(cc => cc.Type == SkillCCType.Poison).ForEach(poison => poison.Value += Last());
                break;
            case DraftType.SkillDamageIncreaseCCDuration:
                DamagePercent += First();
                CCInfo.FindAll(cc => cc.Type == SkillCCType.Stun).ForEach(stun => stun.RemainTime += Last());
                break;
            case DraftType.BulletCountAndDamageDecrease:
                DamagePercent -= Last();
                BulletCount += (int)First();
                break;
            case DraftType.SkillCount:
                SkillCount += (int)Last();
                break;
            case DraftType.BulletCount:
                BulletCount += (int)Last();
                break;
            case DraftType.SplashRange:
                SplashRangeBase += (int)Last();
                break;
        }
    }

    /// <summary>
    /// Sets the variant first, since IsLightning and the effect names follow from it. stats[0]
    /// names the variant, and the meaning of the later values differs by case. A variant without a
    /// case changes nothing but DetailType.
    /// </summary>
    private void BecomeVariant(float[] stats, int level, BattleControllerBase? shooter)
    {
        DetailType = (SkillBattleDetailType)(int)stats[0];
        switch (DetailType)
        {
            case SkillBattleDetailType.CarrotMachineGun:
                SkillCount += (int)stats[1];
                Weaken(stats[2]);
                break;
            case SkillBattleDetailType.CarrotRoket:
                SplashRangeBase += (int)stats[1];
                EnlargeSplashEffect((int)stats[1]);
                Weaken(stats[2]);
                break;
            case SkillBattleDetailType.CarrotShotGun or SkillBattleDetailType.FireShotGun:
                SkillCount += (int)stats[1];
                Weaken(stats[2]);
                // A share of the present range: 10 with 0.2 becomes 8.
                Range -= Range * stats[3];
                break;
            case SkillBattleDetailType.FireCabbage:
                AddCC(shooter, SkillCCType.Burn, stats[1], stats[2]);
                break;
            case SkillBattleDetailType.CabbageCone:
                MoveCount += (int)stats[1];
                DamagePercent -= stats[2];
                break;
            case SkillBattleDetailType.Satlight:
                // The attack type decides which manager FireShot calls, so the variants that set
                // it also change how the skill is fired.
                SkillAttackType = SkillAttackType.DAMAGE_RANDOM;
                SkillCount += (int)stats[1];
                SplashRangeBase += (int)stats[2];
                // The one value here that depends on the card's level; the other cases read fixed
                // places.
                DamagePercent += stats[level - 1];
                break;
            case SkillBattleDetailType.CurveLaser:
                CurveCount += (int)stats[1];
                MoveDamagePercent = stats[2];
                break;
            case SkillBattleDetailType.ElectronicBall:
                SkillAttackType = SkillAttackType.DAMAGE_MISSILE;
                SkillCount += (int)stats[1];
                Weaken(stats[2]);
                break;
            case SkillBattleDetailType.ElectronicWave or SkillBattleDetailType.PoisonCloud:
                SkillAttackType = SkillAttackType.DAMAGE_GROUND;
                SkillCount += (int)stats[1];
                // DetailType is already the new variant, so the electronic wave lays lightning and
                // the poison cloud lays poison.
                LayGround(IsLightning ? GroundEffectSkillType.Lightning : GroundEffectSkillType.PoisonCloud, createTime: 0, stats);
                break;
            case SkillBattleDetailType.FireLaser:
                SkillAttackType = SkillAttackType.DAMAGE_LASER;
                // Raises a shorter duration to the laser's attack delay and leaves a longer one
                // alone.
                Duration = MathF.Max(Duration, DataManager.GameSettings.LaserAtkDelay);
                AddCC(shooter, (SkillCCType)(int)stats[1], stats[2], stats[3]);
                break;
            case SkillBattleDetailType.IceFlower:
                SkillAttackType = SkillAttackType.DAMAGE;
                SplashRangeBase += stats[1];
                Weaken(stats[2]);
                break;
            case SkillBattleDetailType.IceCarrotShower:
                SkillAttackType = SkillAttackType.DAMAGE_RANDOM;
                // Returns what count cards took: two losses of 0.1 give back 0.2. Clearing the sum
                // keeps it from being returned twice.
                DamagePercent += SkillCountDamagePenalty;
                SkillCountDamagePenalty = 0;
                SkillCount += (int)stats[1];
                SplashRangeBase += (int)stats[2];
                Weaken(stats[3]);
                break;
            case SkillBattleDetailType.ParalysisMushroom:
                AddCC(shooter, SkillCCType.Stun, stats[1], 1);
                break;
            case SkillBattleDetailType.Meteor:
                SkillAttackType = SkillAttackType.DAMAGE;
                DamagePercent -= stats[1];
                SplashRangeBase += stats[2];
                break;
        }
    }

    /// <summary>
    /// Multiplies, unlike the percentages that are summed: shares of 0.3 and 0.5 leave 0.35 of the
    /// damage. A share above 1 stops at 0 instead of turning negative.
    /// </summary>
    private void Weaken(float share) => DamageMultiplier *= MathF.Max(0, 1 - share);

    /// <summary>
    /// Stops at the largest size step in the settings, so the index cannot run past it.
    /// </summary>
    private void EnlargeSplashEffect(int steps) =>
        SkillMissileEffectNameIndex = Math.Min(SkillMissileEffectNameIndex + steps, DataManager.GameSettings.SkillEffectSplashMaxIndex);

    /// <summary>
    /// Does not merge with an entry of the same type. The entry takes the damage of this moment,
    /// which ApplyCard renews at its end.
    /// </summary>
    private void AddCC(BattleControllerBase? shooter, SkillCCType type, float seconds, float value) =>
        CCInfo.Add(new CCInfo(type, shooter, Damage, seconds, value, ALWAYS, false));

    /// <summary>
    /// Replaces any earlier field. The list needs at least four values, as duration, rate and range
    /// are read from places 1 to 3. ApplyCard then sets the damage and the scaled range again.
    /// </summary>
    private void LayGround(GroundEffectSkillType type, float createTime, float[] stats)
    {
        var (duration, damageRate, range) = (stats[1], stats[2], stats[3]);
        BattleEffectInfo = new BattleEffectInfo(type, Maths.FloorToInt(damageRate * Damage), createTime, duration, range, damageRate);
    }
}
