namespace Pellwick.Game.Battle;

// What follows from the skill's present variant.
public sealed partial class TowerSkillData
{
    private (SkillBattleDetailType Variant, int Size, string Name)? mSplashEffect;

    /// <summary>The template of the missile, beam or strike.</summary>
    public string EffectName => StringConstants.SKILL_EFFECT_NAME[DetailType];

    public string SplashEffectName
    {
        get
        {
            if (mSplashEffect is not { } known || known.Variant != DetailType || known.Size != SkillMissileEffectNameIndex)
            {
                var name = $"{StringConstants.SKILL_SPLASH_EFFECT_NAME[DetailType]}_{SkillMissileEffectNameIndex}";
                mSplashEffect = known = (DetailType, SkillMissileEffectNameIndex, name);
            }

            return known.Name;
        }
    }

    /// <summary>One shot is a fan of <see cref="SkillCount"/> pellets.</summary>
    public bool IsShotGunSpread => DetailType is SkillBattleDetailType.CarrotShotGun or SkillBattleDetailType.FireShotGun;

    /// <summary><see cref="MoveCount"/> turns the missile towards another monster.</summary>
    public bool IsBouncing =>
        DetailType is SkillBattleDetailType.Cabbage or SkillBattleDetailType.FireCabbage or SkillBattleDetailType.CabbageCone;

    public bool IsLightning =>
        DetailType is SkillBattleDetailType.Lighting or SkillBattleDetailType.ElectronicBall or SkillBattleDetailType.ElectronicWave;

    /// <summary><see cref="MoveCount"/> sends a spark on to another monster.</summary>
    public bool IsHopping => IsLightning || DetailType is SkillBattleDetailType.Laser or SkillBattleDetailType.CurveLaser;
}
