/*
 * Shows one farm skill and lets the player upgrade it. OpenPopup stores the skill, and RefreshData
 * then draws everything from it and from the player's data, so it runs again after each successful
 * upgrade. Perks that concern a battle card get an info button, which opens PopupSkillHelp.
 */
namespace Pellwick.Game.Growth;

/// <summary>One farm skill's values now and at its next level, its perks, and its upgrade.</summary>
public sealed partial class PopupSkillInfo : GrowthInfoPopup
{
    private static readonly Vector2 GUIDE_HINT_OFFSET = new(50, 30);

    private SkillProto mProtoData = null!;

    private static int[] Costs => DataManager.GameSettings.SkillUpgradePiece;
    /// <summary>
    /// Null while the player does not own the skill. It is looked up on each read, so it follows
    /// changes in the player's data, but mProtoData must be set first.
    /// </summary>
    private SkillData? Data => UserManager.UserData.SkillData.GetValueOrDefault(mProtoData.ID);

    public WindowResult<bool> OpenPopup(SkillProto proto)
    {
        var result = OpenForResult();
        mProtoData = proto;
        RefreshData();
        ContentLock_Hand.Step(TutorialType.Skill_Slot01, TutorialType.SkillInfo_Close, WindowRect);
        // Hints only at an upgrade button that is both visible and lit, a state that RefreshData
        // has just set.
        if (PopupSkill.IsGuidedToUpgrade && mObj_Upgrade.ActiveSelf && mImage_Upgrade.IsOn)
        {
            ContentLock_Hand.InstanceOrNull?.ShowHint(mObj_Upgrade, GUIDE_HINT_OFFSET);
        }

        return result;
    }

    private void RefreshData()
    {
        var (skill, level) = (mProtoData, Data?.Upgrade ?? 0);
        var canGrow = ShowUpgrade(Data, Costs, DataManager.GameSettings.SkillMaxLevel);
        mSkillSlot.Setup(skill);
        // canGrow is also false for a skill not yet owned, so owning it is checked before calling
        // the level the highest.
        mText_Title.Text = GrowthText.Title(level, skill.Name, isMax: Data is not null && !canGrow);
        mText_Desc.Text = StringTable.GetString(skill.Desc);

        var damage = StatusHelper.GetSkillDamage(skill);
        mText_Atk.Text = canGrow ? GrowthText.NowAndNext(damage, StatusHelper.GetSkillDamage(skill, 1)) : $"{damage}";
        mText_AtkRange.Text = Growing(add => $"{StatusHelper.GetSkillRange(skill, add):F2}");
        mText_SkillCount.Text = Growing(add => $"{StatusHelper.GetSkillCount(skill, add)}");
        // These arrays are indexed by level: at level 3 the tile compares entries 3 and 4.
        mText_SplashRange.Text = Growing(add => $"{skill.SplashRange[level + add]}");
        mText_PeneCount.Text = Growing(add => $"{skill.PenetrationCount[level + add]}");
        mText_CoolTime.Text =
            Growing(add => StringTable.GetStringFormatKey(Strings.SECONDS_FORMAT, $"{StatusHelper.GetSkillCoolTime(skill, add):F2}"));
        RefreshSpecials();

        // Asks for the next level's value only if there is one, which keeps level + 1 inside the
        // arrays at the highest level.
        string Growing(Func<int, string> stat) => canGrow ? GrowthText.Change(stat(0), stat(1)) : stat(0);
    }

    private void RefreshSpecials()
    {
        foreach (var (index, row) in mSpecialValueInfo.Index())
        {
            // Past the end of SpecialType this reads 0 instead of throwing. Rows of type None must
            // be left before the lines below, which index the arrays directly.
            var type = (SkillSpecialType)mProtoData.SpecialType.ElementAtOrDefault(index);
            if (type == SkillSpecialType.None)
            {
                row.SetActive(false);
                continue;
            }

            var (text, value, needed) =
                (StringConstants.SKILL_SPECIAL_DESC[type], mProtoData.SpecialValue[index], mProtoData.NeedLevel[index]);
            var card = CardOfRow(index);
            // The card case stands first because the value of such a perk is a card id and must
            // not be printed as a percentage.
            var description = type switch
            {
                _ when card is not null => StringTable.GetStringFormatKey(text, StringTable.GetString(card.Name)),
                SkillSpecialType.Push or SkillSpecialType.Stun => StringTable.GetString(text),
                SkillSpecialType.Scale => StringTable.GetStringFormatKey(text, $"{value:F2}"),
                _ => StringTable.GetStringFormatKey(text, GrowthText.Percent(value)),
            };
            // Written as a negated >= so that a skill not owned counts as locked: comparing null
            // gives false. With 5 needed, level 4 is locked and level 5 is open; a plain < would
            // show the unowned skill as open.
            row.Show(description, SlotBase.LevelText(needed), isLock: !(Data?.Upgrade >= needed), hasInfo: card is not null);
        }
    }

    /// <summary>
    /// For the two draft kinds the perk's value holds a card id, so 12 means CardDrafts[12]. Other
    /// kinds give null. The row must exist in SpecialType.
    /// </summary>
    private CardDraftProto? CardOfRow(int row) =>
        (SkillSpecialType)mProtoData.SpecialType[row] is SkillSpecialType.DraftLevelUp or SkillSpecialType.DraftOpen
            ? DataManager.CardDrafts[(int)mProtoData.SpecialValue[row]]
            : null;

    private void OnClickUpgrade()
    {
        // Read before the upgrade, so that the hint is still hidden if the upgrade itself ends the
        // guide.
        var isGuided = FirstSkillGuide.IsRunning;
        if (!TryUpgrade(Data, Costs, WeeklyQuestType.SkillUpgrade, SaveKeys.SKILL_DATA))
        {
            return;
        }

        if (isGuided)
        {
            ContentLock_Hand.InstanceOrNull?.HideHint();
        }

        // Comes after TryUpgrade because the result window reads the new level from the player's
        // data.
        MainWindowLinker.Instance.PopupSkillUpgradeResult.OpenPopup(mProtoData);
        RefreshData();
        ContentLock_Hand.Step(TutorialType.SkillInfo_Upgrade, TutorialType.SkillInfo_Close, WindowRect);
    }

    private void OnClickSpecialStatInfo(int row)
    {
        if (CardOfRow(row) is { } card)
        {
            MainWindowLinker.Instance.PopupSkillHelp.OpenPopup(card, StringTable.GetString(mProtoData.Name));
        }
    }
}
