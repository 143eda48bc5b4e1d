/*
 * Draws one mail as a recycled list row. UpdateContent fills in the title, the first item, the
 * matching button and the expiry, and OnFrame then counts the time down against the server clock.
 * Clicks go to the owning PopupMailBox, which does the claiming and previewing.
 */
namespace Pellwick.Game.Quests;

public sealed class MailBoxListCell : RecyclingCell, IRecyclingCell<MailData>
{
    private const int NO_EXPIRY = -1;
    private const int DAYS_WORTH_SHOWING = 365;

    private Node mObj_AdGet = null!, mObj_Get = null!, mObj_Expiry = null!;
    private Label mText_Title = null!, mText_RemainTime = null!, mText_More = null!;
    private RewardSlot mSlot = null!;
    /// <summary>
    /// Null for a mail without expiry, which also stops the countdown.
    /// </summary>
    private DateTime? mRemainTime;
    private SecondTicker mTicker;

    public MailData MailData { get; private set; } = null!;

    private PopupMailBox Owner => field ??= Node.GetInParent<PopupMailBox>()!;

    public void UpdateContent(MailData mail)
    {
        MailData = mail;
        mObj_AdGet.SetActive(mail.IsAd);
        mObj_Get.SetActive(!mail.IsAd);
        mText_Title.Text = MailTexts.Resolve(mail.Title);

        var lines = MailLine.Parse(mail.Items);
        // Three lines give +2. With one line or none the tag's parent is hidden, so +0 and +-1 are
        // not seen.
        mText_More.Text = $"+{lines.Count - 1}";
        mText_More.Node.Parent!.SetActive(lines.Count > 1);
        mSlot.SetActive(lines.Count > 0);
        if (lines is [var first, ..])
        {
            first.ShowOn(mSlot);
        }

        // Counted from the fetch, not from now, so a cell that is filled again does not restart
        // the time. Min caps the span at about 68 years to keep the date in range.
        mRemainTime = mail.ExpireSeconds > NO_EXPIRY ? Owner.FetchTime.AddSeconds(Math.Min(mail.ExpireSeconds, int.MaxValue)) : null;
        ShowRemainTime();
    }

    protected override RectNode Build(Layout ui) => ui.CardRow(
        ui.Stack(
            ui.Icon("mail_letter", 90),
            ui.View(out mSlot),
            ui.RoundButton(Tone.Blue, Skin.Search, OnClickPreviewItems, 38).At(Align.TopLeft, -10, 6),
            ui.Tag(Tone.Orange, out mText_More).At(Align.TopRight, 12, 6)).Sized(SlotBase.SIZE).OnClick(OnClickPreviewItems),
        ui.Column(
            ui.Text(out mText_Title).Tint(Palette.Ink).Left().Tall(66),
            ui.Row(ui.Icon(Skin.Clock, 26), ui.Note(out mText_RemainTime).OneLine()).Gap(6).Left().As(out mObj_Expiry)).Gap(0).Grow(),
        ui.Button(Tone.Green, Strings.QUEST_CLAIM, OnClickGet).FontSize(26).Sized(150, 76).As(out mObj_Get),
        ui.AdButton(Strings.FREE, OnClickGet).Named("GetWithAd").FontSize(24).Sized(150, 76).As(out mObj_AdGet)).Gap(16);

    protected override void OnFrame()
    {
        if (mRemainTime is not null && mTicker.Tick())
        {
            ShowRemainTime();
        }
    }

    private void ShowRemainTime()
    {
        // No expiry becomes the largest span, over ten million days, which hides the expiry row
        // below.
        var span = mRemainTime - GameInstanceManager.ServerTime ?? TimeSpan.MaxValue;
        // Rounds up: 25 hours give 2 and are shown as days, while 24 hours or less show a time.
        var days = Maths.CeilToInt((float)span.TotalDays);
        mObj_Expiry.SetActive(days < DAYS_WORTH_SHOWING);
        mText_RemainTime.Text = days > 1 ? StringTable.GetStringFormatKey(Strings.DAY_FORMAT, $"{days}")
            : span < TimeSpan.Zero ? ExtensionComponents.FormatTime(0)
            : StringTable.GetStringFormatKey(Strings.TO_END_TIME_FORMAT, ExtensionComponents.FormatTimeSpan(span));
    }

    private void OnClickGet() => Owner.OnClickGet(this);

    private void OnClickPreviewItems() => Owner.OnClickPreviewItems(this);
}
