namespace Pellwick.Game.Battle;

/// <summary>The pieces of the battle view, for <see cref="BattleUIController"/> and the skill bar to drive.</summary>
public sealed partial class BattleUIReferences : Component, IView
{
    public const string VIEW_NAME = "InBattleUI";

    // One entry for each kind of battle. A kind that has no such piece leaves its entry unset.
    public readonly EnumList<BattleType, Node> mBattleInfos = new();
    public readonly EnumList<BattleType, ProgressBar> mBattleProgressBarInfos = new(), mBattleProgressBar_BossHp = new();
    public readonly EnumList<BattleType, ProgressBar> mBattleProgressBar_SmartFarmHp = new();
    public readonly EnumList<BattleType, Label> mBattleText_SmartfarmHp = new(), mBattleTexts = new(), mBattleTimes = new(),
        mText_Wave = new();

    public RectNode mObj_Close = null!, mObj_RabbitCamera = null!, mObj_Black = null!;

    public RectNode mRect_Speed = null!;
    public Animator mAnimator_Speed = null!;
    public Image mImage_Speed = null!;
    public Sprite[] mSprite_Speed = [];
    public Label mText_SpeedBuffTimer = null!;

    public RectNode mRect_AutoBattle = null!, mObj_AutoBattleEffect = null!;
    public ButtonImage mButtonImage_AutoBattle = null!;
    public TextColorOnOff mTextColor_AutoBattle = null!;

    public BossWarningInfo mBossWarning = null!;
    public GuildRaidCoreInfo mGuildRaidCoreInfo = null!;
    public BattleMoon mMoon = null!;

    // The skill bar and what it drives.
    public BattleMainSkillController mSkillBar = null!;
    public RectNode mRect_LaneHUD = null!, mObj_Seed = null!;
    public Label mText_MissileCount = null!, mText_SeedCount = null!, mText_Info = null!;
    public Image mImage_SeedIcon = null!;

    private static BattleUIController? Controller => BattleUIController.InstanceOrNull;

    /// <summary>
    /// The whole view with its controller and the battle's manager. Showing it starts the battle that has been described.
    /// </summary>
    public static RectNode CreateView() =>
        Layout.Kit.View<BattleUIReferences>().Named(VIEW_NAME).Having(new BattleUIController()).Having(new BattleManager());

    public void OnClickGiveUp() => Controller?.OnClickGiveUp();

    public void OnClickPlaySpeed() => Controller?.OnClickPlaySpeed();

    public void OnClickCamera() => Controller?.OnClickCamera();

    public void OnClickRabbitCamera() => Controller?.OnClickRabbitCamera();

    public void OnClickDraftInfo() => Controller?.OnClickDraftInfo();

    public void OnClickAutoBattle() => Controller?.OnClickAutoBattle();
}
