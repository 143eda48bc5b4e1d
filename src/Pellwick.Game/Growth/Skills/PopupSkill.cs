/*
 * Lists the farm skills in a grid and leads from there to a single skill or to upgrading
 * everything at once. A tapped cell starts CoWaitSkill, which opens PopupSkillInfo, waits for its
 * answer and passes it to Refresh; the batch upgrade ends in Refresh too. Two kinds of guidance
 * run alongside: the tutorial hand, driven by its current step, and the first skill guide, which
 * hints at a skill ready to upgrade.
 */
namespace Pellwick.Game.Growth;

/// <summary>The Magic Library: every farm skill, with its level and pieces.</summary>
public sealed class PopupSkill : PopupBase
{
    private const float UPGRADE_HELP_WINDOW_Y = -300;

    private static readonly GuideHelp sUpgradeHelp =
        new(Strings.GUIDE_MAGIC_LIBRARY, UPGRADE_HELP_WINDOW_Y, static () => IsGuidedToUpgrade);

    private readonly BatchUpgrade mBatchUpgrade =
        new(UpgradeAllSkills, WeeklyQuestType.SkillUpgrade, Strings.SKILL_BATCH_UPGRADE_NONE, SaveKeys.SKILL_DATA);

    private RecyclingScroller<SkillProto> mScrollView = null!;
    private RectNode mRect_Close = null!;

    public static bool IsGuidedToUpgrade => FirstSkillGuide.CurrentStep == FirstSkillGuideStep.UpgradeSkill;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        mScrollView.CellData = [.. DataManager.Skills.Values];
        // Undoes the lock that the tutorial branch below may have left from an earlier opening.
        mScrollView.ScrollView.Enabled = true;
        if (ContentLock_Hand.CurrentStep == TutorialType.Skill_Main)
        {
            AnalyticsManager.LogTutorialStep(UserManager.UserData.Tutorial);
            // Scrolling stops during this step so that the first cell stays where the hand points.
            // The cell can be looked up only once CellData is filled.
            mScrollView.ScrollView.Enabled = false;
            ContentLock_Hand.Instance.On(TutorialType.Skill_Slot01, mScrollView.CellOf(mScrollView.CellData[0]));
        }

        ShowFirstSkillGuide();
        return result;
    }

    public override void Close()
    {
        base.Close();
        MainRootPanel.InstanceOrNull?.RefreshGuideAfterVillagePopup();
        MainRootPanel.InstanceOrNull?.RefreshVillageBadges();
    }

    public void OnClickSkill(SkillListCell cell) => StartTask(CoWaitSkill(cell.ProtoData));

    protected override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(Tone.Purple, Strings.GROWTH_SKILLS, Close, height: 1140),
        ui.View(new BuildUpgradeButton(BuildType.MagicLibrary)),
        ui.List<SkillListCell, SkillProto>(out mScrollView, 250, columns: 3),
        ui.Button(Tone.Green, "growth_upgrade", Strings.BATCH_UPGRADE, OnClickBatchUpgrade)).As(out mRect_Close, "Close");

    /// <summary>
    /// Adds up what UpgradeFully answers for each owned skill. Owned skills without a row in the
    /// skill table are passed over.
    /// </summary>
    private static int UpgradeAllSkills() => UserManager.UserData.SkillData.Values
        .Where(static skill => DataManager.Skills.ContainsKey(skill.ID))
        .Sum(static skill => skill.UpgradeFully(DataManager.GameSettings.SkillUpgradePiece, (int)DataManager.GameSettings.SkillMaxLevel));

    private void OnClickBatchUpgrade() => mBatchUpgrade.Start(this, () => Refresh(isUpgraded: true));

    private void ShowFirstSkillGuide()
    {
        OnboardingFunnel.Sample();
        if (IsGuidedToUpgrade && FirstSkillGuide.TryGetUpgradableSkillId(out var id))
        {
            sUpgradeHelp.ShowOnce(this);
            var cell = mScrollView.CellOf(DataManager.Skills.GetValueOrDefault(id));
            // If no cell is found for the skill, the hint points at the window itself.
            ContentLock_Hand.InstanceOrNull?.ShowHint(cell ?? RectNode, Vector2.Zero);
        }
    }

    private void Refresh(bool isUpgraded)
    {
        if (isUpgraded)
        {
            // The hint goes before the reload, since the reload may give its cell to another
            // skill. If the guide still asks for an upgrade, the code below looks the cell up
            // afresh.
            ContentLock_Hand.InstanceOrNull?.HideHint();
            mScrollView.ReloadData(isReset: true, keepPosition: true);
        }

        if (IsGuidedToUpgrade)
        {
            ShowFirstSkillGuide();
        }
        else if (FirstSkillGuide.IsRunning)
        {
            // Reached when the guide has left the upgrade step but still runs. With no guide
            // running, the hint is not touched here.
            ContentLock_Hand.InstanceOrNull?.HideHint();
        }
    }

    private Routine CoWaitSkill(SkillProto skill)
    {
        var isUpgraded = MainWindowLinker.Instance.PopupSkillInfo.OpenPopup(skill);
        // Resumes once the info window has its result; isUpgraded.Value is read only after that.
        yield return isUpgraded;
        if (ContentLock_Hand.CurrentStep == TutorialType.SkillInfo_Close)
        {
            ContentLock_Hand.Instance.On(TutorialType.Skill_Close, mRect_Close);
            NetworkManager.Instance.SaveEssential(SaveKeys.TUTORIAL);
        }

        Refresh(isUpgraded.Value);
    }
}
