/*
 * Keeps a unit's timed buffs and debuffs in mApplySkills and resets the stats they touch.
 * ApplySkill adds or refreshes an entry, RunBuffsDown counts the time down, and SumBuffs answers
 * the net fraction for a stat. InitApplySkills empties the list and sets damage, health and speeds
 * anew.
 */
namespace Pellwick.Game.Battle;

public abstract partial class BattleControllerBase
{
    public virtual void UpdateApplySkills()
    {
    }

    /// <summary>One rabbit's buff of one type is refreshed, never stacked; those of different rabbits stand side by side.</summary>
    public void ApplySkill(ApplySkill skill)
    {
        foreach (var entry in mApplySkills)
        {
            if (entry.RabbitID == skill.RabbitID && entry.BuffType == skill.BuffType)
            {
                // The newer values win even if they are weaker or shorter.
                entry.Value = skill.Value;
                entry.Time = skill.Time;
                return;
            }
        }

        mApplySkills.Add(skill);
    }

    public void InitApplySkills()
    {
        mApplySkills.Clear();
        InitDamage();
        InitHp(false);
        InitAtkSpeed(0);
        InitMoveSpeed(0);
    }

    /// <summary>Drops the buffs whose time is up, and restores the stats that they touched.</summary>
    protected void RunBuffsDown()
    {
        for (var i = 0; i < mApplySkills.Count; i++)
        {
            var buff = mApplySkills[i];
            if ((buff.Time -= Time.Delta) <= 0)
            {
                RestoreStat(buff.BuffType);
                // Stepping back keeps the entry that slides into this place from being skipped.
                mApplySkills.RemoveAt(i--);
            }
        }
    }

    /// <summary>Null when the unit carries neither type.</summary>
    protected float? SumBuffs(SkillBuffType raising, SkillBuffType? lowering)
    {
        float? sum = null;
        foreach (var buff in mApplySkills)
        {
            if (buff.BuffType == raising || buff.BuffType == lowering)
            {
                // A raise of 0.5 and a debuff of 0.25 give 0.25. Equal ones give 0, which differs
                // from null.
                sum = (sum ?? 0) + (buff.BuffType == raising ? buff.Value : -buff.Value);
            }
        }

        return sum;
    }

    /// <summary>
    /// A buff and its debuff share one stat and so one reset; types not listed reset nothing.
    /// </summary>
    private void RestoreStat(SkillBuffType type)
    {
        switch (type)
        {
            case SkillBuffType.Atk or SkillBuffType.Debuff_Atk:
                InitDamage();
                break;
            case SkillBuffType.AtkSpeed or SkillBuffType.Debuff_AtkSpeed:
                InitAtkSpeed();
                break;
            case SkillBuffType.MoveSpeed or SkillBuffType.Debuff_MoveSpeed:
                InitMoveSpeed();
                break;
            case SkillBuffType.AtkRange:
                InitAttackRange();
                break;
        }
    }
}
