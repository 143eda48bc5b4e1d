/*
 * Builds the guild page as two columns that both start hidden: an invitation to create a guild,
 * and the guild's own summary, buffs, members and actions. Build fills the fields through out
 * parameters, As and Into, and Render later switches the columns and some of the action buttons on
 * or off, so Build has to run before Render.
 */
namespace Pellwick.Game.Guild;

partial class GuildDialogLobby
{
    /// <summary>
    /// Buff adds one label for each card, in the order Build creates them, and UpdateBuffTexts
    /// casts each position to GuildBuffType. The Buff calls therefore have to follow the order of
    /// that enum: the third card, farm HP, shows the value for (GuildBuffType)2.
    /// </summary>
    private readonly List<Label> mText_BuffValues = [];
    private Node mObj_Empty = null!, mObj_Info = null!, mObj_GuildInfoChange = null!, mObj_WithDraw = null!, mObj_Delete = null!;
    private GuildSummary mSummary = null!;
    private Label mText_UpdateTime = null!;
    private RecyclingScroller<GuildMemberInfo> mScrollView = null!;

    protected override RectNode Build(Layout ui) => ui.Page(
        ui.Column(
            ui.Showcase(Tone.Blue, 380,
                ui.Icon("icon_flag_3", 170).Tilted(12).At(Align.Center, -180, -20),
                ui.Icon("icon_flag_12", 170).Tilted(-12).At(Align.Center, 180, -20),
                ui.Icon("icon_flag_1", 250).Playing(Motions.Bob)),
            ui.Strong(Strings.GUILD_NONE_TITLE).FontSize(36),
            ui.Text(Strings.GUILD_NONE_DESC),
            ui.Button(Tone.Yellow, Strings.GUILD_CREATE, OnClickCreateGuild).Wide(360)).Gap(24).GrowTall().As(out mObj_Empty).Hidden(),
        ui.Column(
            ui.View(out mSummary),
            ui.Actions(
                Buff(ui, Strings.GUILD_BUFF_RABBIT_ATK), Buff(ui, Strings.GUILD_BUFF_RABBIT_HP),
                Buff(ui, Strings.GUILD_BUFF_FARM_HP), Buff(ui, Strings.GUILD_BUFF_SKILL)).Gap(8),
            ui.Row(ui.Heading(Strings.GUILD_MEMBERS).Grow(), ui.Note(out mText_UpdateTime).OneLine()),
            ui.List<GuildMemberListCell, GuildMemberInfo>(out mScrollView, GuildMemberListCell.HEIGHT).Do(_ => mScrollView.OnCellClick += OnClickMember),
            ui.Actions(
                ui.Button(Tone.Red, Strings.GUILD_WITHDRAW, OnClickWithDraw).As(out mObj_WithDraw),
                ui.Button(Tone.Red, Strings.GUILD_DELETE, OnClickDelete).As(out mObj_Delete),
                ui.Button(Tone.Blue, Strings.GUILD_EDIT, OnClickGuildInfoChange).As(out mObj_GuildInfoChange),
                ui.Button(Tone.Green, Strings.GUILD_DONATE, OnClickDonation))).Gap(8).GrowTall().As(out mObj_Info).Hidden());

    private RectNode Buff(Layout ui, int name) =>
        ui.Card(ui.Note(name).OneLine().FontSize(20), ui.Strong("").Tint(Palette.Gain).Into(mText_BuffValues)).Gap(0).Pad(new Insets(6, 6, 6, 10));
}
