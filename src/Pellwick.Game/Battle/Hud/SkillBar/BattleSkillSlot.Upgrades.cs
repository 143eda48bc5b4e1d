namespace Pellwick.Game.Battle;

// Cards, and the pips that count them.
public sealed partial class BattleSkillSlot
{
    /// <summary>In place of a level: the one that the card has in the battle as a whole.</summary>
    public const int BATTLE_LEVEL = -1;

    private const float POP_DELAY = 0.3f;
    private const float PIP_DELAY = 0.7f;

    /// <summary>Applies the step that has brought a card to <paramref name="level"/>.</summary>
    public void UpdateSkill(CardDraftProto card, int level, bool playAnimation)
    {
        if (SkillData is not { } skill)
        {
            return;
        }

        skill.ApplyCard(card, level < 0 ? BattleManager.Instance.DraftLevel[card.ID] : level, Shooter);
        if (playAnimation)
        {
            StopUnlockAnimation();
            StartTask(CoUpgrade(skill));
        }
        else
        {
            RefreshUpgradePips();
        }
    }

    /// <summary>Once all pips are lit, further upgrades raise their tier one by one.</summary>
    public void RefreshUpgradePips()
    {
        var upgrades = SkillData?.DraftLevel ?? 0;
        for (var i = 0; i < mImage_Upgrade.Count; i++)
        {
            mImage_Upgrade[i].SetActive(i < upgrades);
            mImage_Upgrade[i].Sprite =
                mSprite_UpgradeTier[Math.Clamp((upgrades - 1 - i) / mImage_Upgrade.Count, 0, mSprite_UpgradeTier.Length - 1)];
        }
    }

    // On battle time, so that it plays once the draft has closed.
    private Routine CoUpgrade(TowerSkillData skill)
    {
        yield return Wait.For(CoPop());
        yield return Wait.Seconds(PIP_DELAY);
        RefreshUpgradePips();
        yield return this.StartUIAnimation(mAnimator_Upgrades[(skill.DraftLevel - 1) % mAnimator_Upgrades.Count]);
    }

    private Routine CoPop()
    {
        yield return Wait.Seconds(POP_DELAY);
        Node.SetAsLastSibling();
        this.StartUIAnimation(mAnimator_Slot);
    }
}
