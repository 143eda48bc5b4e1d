/*
 * Draws one chat line in a cell that the list uses again for other lines. Build lays three views
 * over each other: the player's own bubble, another player's bubble and a system line.
 * UpdateContent then picks one by the line's type and sender and hides the other two, with
 * ChatInfos filling whichever bubble is shown. ColorOf also serves the preview strip.
 */
namespace Pellwick.Game.Chat;

/// <summary>A speech bubble, on the right for the player's own lines, or a centred system line.</summary>
public sealed class ChatListCell : RecyclingCell, IRecyclingCell<ChatData>
{
    public const float HEIGHT = 124;

    private static readonly Color sNoticeColor = new(1, 0.85f, 0.3f);

    private readonly ChatInfos mMyChatInfos = new(), mOtherChatInfos = new();
    private Node mObj_Toast = null!;
    private Label mText_Toast = null!;

    /// <summary>
    /// Ranks 6 to 10 share one colour, so 7 gives Rank_6, while 0 and 11 give Default.
    /// </summary>
    public static ChatRank ToChatRank(int rank) => rank switch
    {
        1 => ChatRank.Rank_1,
        2 => ChatRank.Rank_2,
        3 => ChatRank.Rank_3,
        4 => ChatRank.Rank_4,
        5 => ChatRank.Rank_5,
        >= 6 and <= 10 => ChatRank.Rank_6,
        _ => ChatRank.Default,
    };

    public static Color ColorOf(int rank) => ResourceManager.Instance.ChatRankColors[ToChatRank(rank)];

    public void UpdateContent(ChatData data)
    {
        var isSystem = data.Type is ChatType.Toast or ChatType.Notice or ChatType.Highlight;
        var isMine = data.UID == UserManager.Instance.UID;
        data.Localize();
        // Passing null hides a bubble, which clears away what the cell showed for its previous
        // line.
        mMyChatInfos.Show(!isSystem && isMine ? data : null);
        mOtherChatInfos.Show(!isSystem && !isMine ? data : null);
        mObj_Toast.SetActive(isSystem);
        mText_Toast.Text = data.ShownMessage;
        mText_Toast.Color = data.Type == ChatType.Notice ? sNoticeColor : Color.White;
    }

    /// <summary>
    /// Only the other players' bubble answers a click.
    /// </summary>
    protected override RectNode Build(Layout ui) => ui.Stack(
        mMyChatInfos.Build(ui, Tone.Yellow.Light, isMine: true),
        mOtherChatInfos.Build(ui, Color.White, isMine: false).OnClick(InvokeCellClick),
        ui.Pill(ui.Paragraph(out mText_Toast).FontSize(24).Clamped().Grow().GrowTall()).Fill(new Insets(20, 16)).As(out mObj_Toast));

    private sealed class ChatInfos
    {
        private Node mObj = null!;
        private Label mText_RankAndNickname = null!, mText_Message = null!;
        private Image mImage_Skin = null!;

        public RectNode Build(Layout ui, Color paper, bool isMine)
        {
            var side = isMine ? Align.TopRight : Align.TopLeft;
            // The limits on the text keep a long message within the list's fixed row height.
            var bubble = ui.Row(ui.Text(out mText_Message).FontSize(24).Left().Clamped()
                .Set<LayoutSize>(size => (size.MaxWidth, size.MaxHeight) = (470, 66)));
            // Own lines use the same row reversed, which puts the portrait on the right.
            return ui.Row(
                PlayerLine.Portrait(ui, out mImage_Skin, 84),
                ui.Column(
                    ui.Outlined(out mText_RankAndNickname).FontSize(22).Clamped(),
                    bubble.Pad(18, 8).On(Skin.Round, paper)).Gap(2).Loose().Aligned(side).Grow())
                .Aligned(side).Set<RowLayout>(row => row.Reverse = isMine).Fill(4).As(out mObj);
        }

        public void Show(ChatData? line)
        {
            mObj.SetActive(line is not null);
            if (line is not null)
            {
                (mText_RankAndNickname.Text, mText_RankAndNickname.Color) = (line.ShownSender, ColorOf(line.Rank));
                mText_Message.Text = line.ShownMessage;
                // A line without a profile passes null, as BlockListCell does to get the default
                // picture.
                mImage_Skin.Sprite = PlayerLine.PictureOf(line.Data?.ProfileResourceName);
            }
        }
    }
}
