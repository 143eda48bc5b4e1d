namespace Pellwick.Game.Chat;

partial class PopupChat
{
    private const int LINE_LIMIT = 80;

    private static readonly int[] sChannelNames = [Strings.CHAT_CHANNEL_KR, Strings.CHAT_CHANNEL_GLOBAL, Strings.CHAT_CHANNEL_GUILD];

    private RecyclingScroller<ChatData> mScrollView = null!;
    private TextField mInputField_Text = null!;
    private Dropdown mDropdown_Channel = null!;
    private Node mObj_Lock = null!;
    private Label mText_Lock = null!;

    protected override RectNode Build(Layout ui)
    {
        var lines = ui.List<ChatListCell, ChatData>(out mScrollView, ChatListCell.HEIGHT, Strings.CHAT_EMPTY);
        var input = ui.Field(out mInputField_Text, Strings.CHAT_HINT, LINE_LIMIT);
        mScrollView.OnCellClick += OnClickOtherUser;
        mScrollView.Spacing = Vector2.Zero;
        mInputField_Text.EndEditOnBlur = false;
        mInputField_Text.EditEnded += OnEndEditText;
        return ui.Sheet(ui.Header(Tone.Teal, Strings.CHAT_TITLE, Close, height: 1060),
            ui.Row(
                ui.Dropdown(out mDropdown_Channel, OnValueChangedDropdown).Wide(280), ui.Spring(),
                ui.SmallButton(Tone.Wood, Strings.CHAT_BLOCK_LIST, OnClickBlockList)).Tall(Layout.SMALL_BUTTON),
            ui.Well(lines.Having(new InputGroup())).Pad(8, 0).GrowTall().With(ui.Lock(out mObj_Lock, ui.Paragraph(out mText_Lock)).Gap(12).Pad(40).Solid()),
            ui.Row(input.Grow(), ui.IconButton(Tone.Green, Skin.Next, OnClickSendMessage)));
    }
}
