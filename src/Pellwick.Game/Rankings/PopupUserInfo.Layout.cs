/*
 * Lays out the card of another player: portrait, name, stage and costume on top, then parts,
 * skills and rabbits, and the buttons for acting on that player at the bottom. Build only creates
 * the controls and stores them in the fields here, leaving texts and slots without a player's
 * data. The buttons call the OnClick handlers of the same class.
 */
namespace Pellwick.Game.Rankings;

partial class PopupUserInfo
{
    // Every skill shows at once, in two rows.
    private const int SKILL_COLUMNS = 5;
    /// <summary>
    /// Two rows of 98 plus 10 and 16 make 222. With five columns that holds ten skills; an eleventh
    /// would start a third row beyond this height.
    /// </summary>
    private const float SKILL_SIZE = 98, SKILLS_HEIGHT = (2 * SKILL_SIZE) + 10 + 16;

    /// <summary>
    /// Build adds four slots, in order from left to right.
    /// </summary>
    private readonly List<PartsSlot> mPartSlots = [];
    private Label mText_Name = null!, mText_Stage = null!;
    private Image mImage_Costume = null!, mImage_Profile = null!;
    private RecyclingScroller<SkillData> mSkillScrollView = null!;
    private RabbitSlot[] mRabbitSlots = [];
    /// <summary>
    /// Report and block share one node and are shown or hidden as a pair, while each guild button
    /// has its own and can be switched alone.
    /// </summary>
    private Node mObj_BlockReport = null!, mObj_ChangeGradeUp = null!, mObj_ChangeGradeDown = null!, mObj_ChangeMaster = null!, mObj_Ban = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Blue, Strings.RANK_PLAYER, Close),
        ui.Plate(Tone.Teal, ui.Row(
            PlayerLine.Portrait(ui, out mImage_Profile, 112),
            ui.Column(
                ui.Outlined(out mText_Name).FontSize(32).Left().Clamped(),
                ui.Outlined(out mText_Stage).FontSize(24).Left().Tint(Palette.Gold)).Gap(4).Grow(),
            ui.Icon(out mImage_Costume, 120))),
        ui.Heading(Strings.RANK_CARD_PARTS),
        ui.Row(ui.Repeat(4, _ => ui.View<PartsSlot>().Into(mPartSlots))),
        ui.Heading(Strings.RANK_CARD_SKILLS),
        ui.List<UserInfoSkillListCell, SkillData>(out mSkillScrollView, SKILL_SIZE, columns: SKILL_COLUMNS).Tall(SKILLS_HEIGHT),
        ui.Heading(Strings.RANK_CARD_RABBITS),
        ui.Deck(out mRabbitSlots, size: SlotBase.SIZE),
        ui.Actions(ui.Button(Tone.Wood, Strings.CHAT_REPORT, OnClickReport), ui.Button(Tone.Red, Strings.CHAT_BLOCK, OnClickBlock)).As(out mObj_BlockReport),
        ui.Actions(
            ui.SmallButton(Tone.Green, Strings.GUILD_APPOINT_SUB_MASTER, OnClickChangeGradeUp).As(out mObj_ChangeGradeUp),
            ui.SmallButton(Tone.Blue, Strings.GUILD_DISMISS_SUB_MASTER, OnClickChangeGradeDown).As(out mObj_ChangeGradeDown),
            ui.SmallButton(Tone.Yellow, Strings.GUILD_TRANSFER_MASTER, OnClickChangeMaster).As(out mObj_ChangeMaster),
            ui.SmallButton(Tone.Red, Strings.GUILD_KICK, OnClickBanGuild).As(out mObj_Ban)));
}
