/*
 * Builds the chat window and wires its list and input field to the handlers in the rest of the
 * class. The closed-channel panel lies over the lines and starts hidden; SetGuildEmpty later
 * decides whether it is shown.
 */
namespace Pellwick.Game.Chat;

partial class PopupChat
{
    private const int LINE_LIMIT = 80;

    /// <summary>
    /// Must keep the order of ChatChannelType, because the dropdown's index is cast straight to
    /// that enum.
    /// </summary>
    private static readonly int[] sChannelNames = [Strings.CHAT_CHANNEL_KR, Strings.CHAT_CHANNEL_GLOBAL, Strings.CHAT_CHANNEL_GUILD];

    private RecyclingScroller<ChatData> mScrollView = null!;
    private TextField mInputField_Text = null!;
    private Dropdown mDropdown_Channel = null!;
    /// <summary>
    /// The padlock panel serves both a locked chat and a missing guild, but the flags appear only
    /// for the latter.
    /// </summary>
    private Node mObj_Lock = null!, mObj_GuildFlags = null!;
    private Label mText_Lock = null!;

    protected override RectNode Build(Layout ui)
    {
        var lines = ui.List<ChatListCell, ChatData>(out mScrollView, ChatListCell.HEIGHT, Strings.CHAT_EMPTY);
        var input = ui.Field(out mInputField_Text, Strings.CHAT_HINT, LINE_LIMIT);
        mScrollView.OnCellClick += OnClickOtherUser;
        mScrollView.Spacing = Vector2.Zero;
        // Otherwise merely leaving the field would end the edit, and OnEndEditText would send the
        // unfinished text.
        mInputField_Text.EndEditOnBlur = false;
        mInputField_Text.EditEnded += OnEndEditText;
        return ui.Sheet(ui.Header(Tone.Teal, Strings.CHAT_TITLE, Close, height: 1060),
            ui.Row(
                ui.Dropdown(out mDropdown_Channel, OnValueChangedDropdown).Wide(280), ui.Spring(),
                ui.SmallButton(Tone.Wood, Strings.CHAT_BLOCK_LIST, OnClickBlockList)).Tall(Layout.SMALL_BUTTON),
            ui.Well(lines.Having(new InputGroup())).Pad(8, 0).GrowTall().With(ClosedChannel(ui)),
            ui.Row(input.Grow(), ui.IconButton(Tone.Green, Skin.Next, OnClickSendMessage)));
    }

    /// <summary>Stands in for the lines of a channel that is not open to the player: guild banners and a padlock, and what opens it.</summary>
    private RectNode ClosedChannel(Layout ui) => ui.Column(
            ui.Stack(
                ui.Icon("icon_flag_3", 130).Tilted(12).At(Align.Center, -110, -10),
                ui.Icon("icon_flag_12", 130).Tilted(-12).At(Align.Center, 110, -10),
                ui.Icon("icon_flag_1", 180).Playing(Motions.Bob)).Sized(400, 200).As(out mObj_GuildFlags),
            ui.Icon(Skin.Lock, 72),
            ui.Text(out mText_Lock).FontSize(28))
        .Named("Lock").Gap(16).Pad(40).Solid().Fill().As(out mObj_Lock).Hidden();
}
