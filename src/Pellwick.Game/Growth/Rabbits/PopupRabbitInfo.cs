/*
 * Shows a rabbit's stats at its owned level or at the maximum, and upgrades it. OpenPopup stores
 * the rabbit and the level to show, then RefreshData fills the controls from them. OnClickUpgrade
 * and the level switch both change mCurrentUpgrade and call RefreshData again. The stat helpers
 * take levels to add to the owned one, so mCurrentUpgrade is turned into a difference before use.
 */
namespace Pellwick.Game.Growth;

/// <summary>One rabbit's stats and perks, and its upgrade.</summary>
public sealed partial class PopupRabbitInfo : GrowthInfoPopup
{
    /// <summary>
    /// A healer's damage value is multiplied by this for display, so 10 is shown as 40.
    /// </summary>
    private const int HEAL_PER_DAMAGE = 4;

    private static readonly Vector2 FIGURE_POSITION = new(25, -85);

    private readonly RabbitFigure mObj_Rabbit = new();
    private RabbitProto mProtoData = null!;

    /// <summary>The level whose stats are shown.</summary>
    private int mCurrentUpgrade;

    private static int MaxLevel => DataManager.GameSettings.RabbitMaxLevel;
    /// <summary>
    /// Looked up on each read; null means that the rabbit is not owned, which OwnedLevel turns into
    /// level 0.
    /// </summary>
    private RabbitData? Data => UserManager.UserData.RabbitData.GetValueOrDefault(mProtoData.ID);
    private int OwnedLevel => Data?.Upgrade ?? 0;
    private int[]? Costs => DataManager.GameSettings.UpgradePiece(mProtoData.Grade.ChangeGrade());

    public WindowResult<bool> OpenPopup(RabbitProto proto)
    {
        var result = OpenForResult();
        mProtoData = proto;
        // Set silently so that the switch's handler does not refresh before mCurrentUpgrade is set
        // below.
        mToggle_MaxLevel.SetSilently(false);
        // Must follow the assignment of mProtoData, because OwnedLevel looks the rabbit up by its
        // ID.
        mCurrentUpgrade = OwnedLevel;
        RefreshData();
        mObj_Rabbit.Show(proto, mRect_Skeleton, FIGURE_POSITION);
        ContentLock_Hand.Step(TutorialType.Rabbit_Slot01, TutorialType.RabbitInfo_Close, WindowRect);
        return result;
    }

    public override void Close()
    {
        base.Close();
        mObj_Rabbit.Release();
    }

    private int GetDisplayedAttackOrHeal(int addLevel) =>
        StatusHelper.GetRabbitDamage(mProtoData, addLevel) * (mProtoData.RabbitAttackType == RabbitAttackType.Heal ? HEAL_PER_DAMAGE : 1);

    private void RefreshData()
    {
        var grade = mProtoData.Grade.ChangeGrade();
        mRabbitSlot.SetupInfo(mProtoData);
        mText_Title.Text = GrowthText.Title(OwnedLevel, mProtoData.Name);
        mImage_Showcase.Sprite = Skin.Plate(grade.Tone);
        GrowthPieces.ShowGrade(grade, mImage_Grade, mText_Grade);
        // ShowUpgrade stands first so that it runs even when the maximum is on show; the second
        // test only drops the preview of the next level.
        RefreshStats(showsNext: ShowUpgrade(Data, Costs, MaxLevel) && mCurrentUpgrade < MaxLevel);
        RefreshSpecials();
    }

    private void RefreshStats(bool showsNext)
    {
        mObj_Atk.SetActive(mProtoData.RabbitAttackType == RabbitAttackType.Attack);
        mObj_Heal.SetActive(mProtoData.RabbitAttackType == RabbitAttackType.Heal);
        // Both tiles get the same text, since RefreshStats leaves at most one of them active.
        mText_Atk.Text = mText_Heal.Text = Growing(GetDisplayedAttackOrHeal);
        mText_Hp.Text = Growing(addLevel => StatusHelper.GetRabbitHp(mProtoData, addLevel));
        mText_AtkRange.Text = $"{StatusHelper.GetRabbitAttackRange(mProtoData):0.##}";
        mText_AtkSpeed.Text = StringConstants.AtkSpeedText(StatusHelper.GetRabbitAtkSpeed(mProtoData));
        mText_MoveSpeed.Text = StringConstants.MoveSpeedText(StatusHelper.GetRabbitMoveSpeed(mProtoData));
        mText_TargetCount.Text = $"{StatusHelper.GetRabbitTargetCount(mProtoData)}";
        mText_PeneCount.Text = $"{StatusHelper.GetRabbitPeneCount(mProtoData)}";

        // With a next step it shows the stat at 0 and 1 added levels. Otherwise it shows one
        // value: owned level 3 with a maximum of 20 on show asks for 17 added levels.
        string Growing(Func<int, int> stat) =>
            showsNext ? GrowthText.NowAndNext(stat(0), stat(1)) : $"{stat(mCurrentUpgrade - OwnedLevel)}";
    }

    private void RefreshSpecials()
    {
        foreach (var (index, row) in mSpecialValueInfo.Index())
        {
            // Past the end of SpecialType this gives the default value instead of throwing.
            var type = (RabbitSpecialType)mProtoData.SpecialType.ElementAtOrDefault(index);
            if (type == RabbitSpecialType.None)
            {
                row.SetActive(false);
                // Leaves before SpecialValue and NeedGrade are indexed, so they need no entry for
                // an unused row.
                continue;
            }

            var skill = RabbitSkillText.SkillOfRow(mProtoData, index);
            // A row backed by a skill names the skill in its text; other rows show their value as
            // a percentage.
            var value = skill is null ? GrowthText.Percent(mProtoData.SpecialValue[index]) : StringTable.GetString(skill.Name);
            var needed = mProtoData.NeedGrade[index];
            // The null test matters when needed is 0: a rabbit not owned counts as level 0, which
            // is not below 0, yet its row must still be locked.
            row.Show(
                StringTable.GetStringFormatKey(StringConstants.RABBIT_SPECIAL_DESC[type], value),
                needed < 1 ? StringTable.GetString(Strings.RABBIT_SPECIAL_OPEN_ON_GET) : SlotBase.LevelText(needed),
                isLock: Data is null || OwnedLevel < needed,
                hasInfo: skill is not null);
        }
    }

    private void OnClickUpgrade()
    {
        if (TryUpgrade(Data, Costs, WeeklyQuestType.RabbitUpgrade, SaveKeys.RABBIT_DATA))
        {
            MainWindowLinker.Instance.PopupRabbitUpgradeResult.OpenPopup(mProtoData);
            // OwnedLevel has just gone up. An old value would make the difference in Growing -1
            // when there is no next level to show.
            mCurrentUpgrade = OwnedLevel;
            RefreshData();
            ContentLock_Hand.Step(TutorialType.RabbitInfo_Upgrade, TutorialType.RabbitInfo_Close, WindowRect);
        }
    }

    private void OnValueChangedMaxLevel(bool isOn)
    {
        mCurrentUpgrade = isOn ? MaxLevel : OwnedLevel;
        RefreshData();
    }

    private void OnClickSpecialStatInfo(int row)
    {
        // Rows without a skill have nothing to explain, so a click on them does nothing.
        if (RabbitSkillText.SkillOfRow(mProtoData, row) is { } skill)
        {
            MainWindowLinker.Instance.PopupRabbitSkillHelp.OpenPopup(row, mProtoData, skill);
        }
    }
}
