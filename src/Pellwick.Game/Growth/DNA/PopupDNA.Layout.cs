/*
 * Builds the research window and keeps its card and countdown up to date. RefreshData takes the
 * chosen node from mProto, looks up its record into mData and switches the card between empty,
 * start, running and mastered. For a running step it hands the time left to ShowTimeLeft, which
 * stores it in mTotalRemainSeconds; OnFrame then counts that down and calls ShowTimeLeft again
 * when the shown second changes.
 */
namespace Pellwick.Game.Growth;

partial class PopupDNA
{
    private RecyclingScroller<List<DNAProto>> mScrollView = null!;
    private Label mText_DNA = null!, mText_ProgressLevel = null!, mText_CurrentLevel = null!, mText_Name = null!, mText_Effect = null!;
    private Label mText_Stat = null!, mText_NextStat = null!, mText_NeedDNA = null!, mText_NeedTime = null!;
    private Label mText_RemainTime = null!, mText_NeedGem = null!, mText_AdsMinutes = null!;
    /// <summary>
    /// These nodes are states of the card, which RefreshData switches on and off. The start group
    /// holds either the upgrade button or the lock strip.
    /// </summary>
    private Node mObj_Info = null!, mObj_Empty = null!, mObj_Next = null!, mObj_Start = null!, mObj_Lock = null!, mObj_Max = null!;
    private Node mObj_Get = null!, mObj_ItemOpen = null!, mObj_Open = null!, mObj_AdsTime = null!;
    private Image mImage_Icon = null!;
    private ProgressBar mProgressBar_Level = null!;
    private ButtonImage mButtonImage = null!;
    private InputGroup mStepControls = null!;
    private GradeFlare mFlare = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(Tone.Teal, Strings.DNA_TITLE, Close, 1140, ui.HelpButton(ContentsHelp.DNA)),
        ui.Plate(Tone.Night,
                ui.Picture(Skin.Get("wallpaper")).Tint(Color.White.WithAlpha(0.05f))
                    .Set<Image>(image => image.Mode = ImageMode.Tiled).Fill(8),
                ui.List<DNAListCell, List<DNAProto>>(out mScrollView, DNAListCell.HEIGHT))
            .Pad(new Insets(6, 6, 6, 12)).GrowTall()
            .With(Counter(ui, ItemType.DNA, out mText_DNA, OnClickDNACurrency).At(Align.TopRight, -14, -14)),
        ui.Card(
            ui.Column(ui.Icon(ItemType.DNA, 130).Playing(Motions.Bob, 0.5f), ui.Text(Strings.DNA_CHOOSE)).As(out mObj_Empty),
            ui.Column(Summary(ui), StepControls(ui).Having(mStepControls = new InputGroup())).Gap(8).As(out mObj_Info)).Tall(300),
        ui.View(new BuildUpgradeButton(BuildType.DNA)));

    /// <summary>An upgrade of the building shortens the steps.</summary>
    [EventHandler(GAME_EVENT.UPDATE_BUILD, 0)]
    private void EventUpdateBuild() => RefreshData();

    protected override void OnFrame()
    {
        // Zero means that no countdown runs, either because no step is under way or because it has
        // ended.
        if (mTotalRemainSeconds <= 0)
        {
            return;
        }

        // Whole seconds before and after the frame are compared, so the labels are rewritten about
        // once a second. From 12.01 to 11.99 the second changes from 12 to 11, and the text is
        // updated.
        var shownSecond = (int)mTotalRemainSeconds;
        // Unscaled time, so the countdown does not depend on the game's time scale.
        mTotalRemainSeconds -= Time.UnscaledDelta;
        if (mTotalRemainSeconds <= 0)
        {
            // Stores exactly 0, so the next frame returns early and the list is reloaded just
            // once. The reload lets the node's slot show that its step can be finished.
            ShowTimeLeft(0);
            mScrollView.ReloadData(keepPosition: true);
        }
        else if ((int)mTotalRemainSeconds != shownSecond)
        {
            ShowTimeLeft(mTotalRemainSeconds);
        }
    }

    /// <summary>
    /// Measured against the server's time, the clock that NeedsAction uses too. Negative once the
    /// end has passed.
    /// </summary>
    private static float SecondsUntil(DateTime end) => (float)(end - GameInstanceManager.ServerTime).TotalSeconds;

    private RectNode Summary(Layout ui) => ui.Row(
        ui.Picture(Skin.Tile(Tone.Teal)).Sized(124).With(
            ui.View(out mFlare),
            ui.Icon(out mImage_Icon, 92).At(Align.Center, 0, 8),
            ui.Outlined(out mText_CurrentLevel).FontSize(22).Sized(110, 30).At(Align.Bottom, 0, 4)),
        ui.Column(
            ui.Row(ui.Strong(out mText_Name).Left().Grow(), ui.Bar(Tone.Teal, out mProgressBar_Level, out mText_ProgressLevel).Wide(130)),
            ui.Text(out mText_Effect).FontSize(24).OneLine().Left(),
            ui.Row(
                ui.Strong(out mText_Stat),
                ui.Row(ui.Icon(Skin.Arrow, 22), ui.Strong(out mText_NextStat).Tint(Palette.Gain)).As(out mObj_Next)).Left()).Gap(4).Grow());

    private RectNode StepControls(Layout ui) => ui.Column(
        ui.Column(
            ui.Row(ui.Icon(Skin.Clock, 30), ui.Text(out mText_NeedTime).FontSize(24)).Gap(6),
            ui.Button(Tone.Green, OnClickUpgrade, ui.Row(ui.Outlined(Strings.DNA_START), ui.Price(ItemType.DNA, out mText_NeedDNA)))
                .Wide(400).As(out mButtonImage),
            ui.Strip(ui.Icon(Skin.Lock, 44), ui.Text(Strings.HAVE_TO_DNA_FARM_DESC).FontSize(24)).Tall(Layout.BUTTON).As(out mObj_Lock))
            .Gap(6).As(out mObj_Start),
        ui.Column(
            ui.Row(ui.Icon(Skin.Clock, 30).Playing(Motions.Pulse), ui.Strong(out mText_RemainTime).FontSize(26)).Gap(6),
            ui.Actions(
                ui.AdButton(out mText_AdsMinutes, OnClickAds).As(out mObj_AdsTime),
                ui.Button(Tone.Yellow, OnClickFinishWithGem,
                    ui.Row(ui.Outlined(Strings.DNA_FINISH), ui.Price(ItemType.FreeGem, out mText_NeedGem)))
                    .As(out mObj_ItemOpen),
                ui.Button(Tone.Green, Strings.DNA_FINISH, OnClickFinish).With(ui.Shine()).As(out mObj_Open))).Gap(6).As(out mObj_Get),
        ui.Strip(ui.Icon(Skin.Star, 48), ui.Strong(Strings.DNA_MASTERED)).Tall(100).As(out mObj_Max)).Tall(136);

    /// <summary>
    /// Redraws the tree as well as the card, for changes that also alter the slots. RefreshData
    /// alone leaves the tree as it is.
    /// </summary>
    private void RefreshAll()
    {
        mScrollView.ReloadData(keepPosition: true);
        RefreshData();
    }

    private void RefreshData()
    {
        var owned = EventRewardHelper.Count(ItemType.DNA);
        mText_DNA.Text = $"{owned}";
        mObj_Empty.SetActive(mProto is null);
        mObj_Info.SetActive(mProto is not null);
        (mTotalRemainSeconds, mData) = (0, null);
        // With no node chosen only the DNA count and the empty card are shown. The countdown and
        // record were cleared just before, so OnFrame does not go on counting for an earlier node.
        if (mProto is not { } node)
        {
            return;
        }

        mData = Player.DNAData.GetValueOrDefault(node.ID);
        // A node without a record counts as level 0. The upper limit keeps a record above the
        // table's end from indexing past it.
        var level = Math.Min(mData?.Level ?? 0, node.MaxLevel);
        var isMax = level == node.MaxLevel;
        mImage_Icon.Sprite = Skin.Icon(node.ResourceName);
        mText_Name.Text = StringTable.GetString(node.Name);
        // Effect texts are found by offset, so their string numbers must run in the order of
        // DNAType from DNA_FIRST_EFFECT on.
        mText_Effect.Text = StringTable.GetString(Strings.DNA_FIRST_EFFECT + (int)node.BuffType);
        mText_CurrentLevel.Text = SlotBase.LevelText(level, isMax);
        mText_Stat.Text = node.ValueTextAt(level);
        mText_ProgressLevel.Text = $"{level}/{node.MaxLevel}";
        mProgressBar_Level.SetFillAmount(level / (float)node.MaxLevel);
        mObj_Next.SetActive(!isMax);
        mObj_Max.SetActive(isMax);
        mObj_Lock.SetActive(mData is null);
        mButtonImage.SetActive(mData is not null);
        // Start and running exclude each other through EndTime. A node without a record lands in
        // the start group, where the lock strip takes the place of the button.
        mObj_Start.SetActive(!isMax && mData?.EndTime is null);
        mObj_Get.SetActive(mData?.EndTime is not null);
        // At the highest level there is no next value, cost or time to read, and CostAt would
        // index past the end of NeedDna.
        if (!isMax)
        {
            mText_NextStat.Text = node.ValueTextAt(level + 1);
            // Owned against needed: 30 held for a cost of 50 reads "30/50".
            mText_NeedDNA.Text = $"{owned}/{node.CostAt(level)}";
            // The table gives minutes, and the formatter is fed seconds here as it is in
            // ShowTimeLeft.
            mText_NeedTime.Text =
                StringTable.GetStringFormatKey(Strings.DNA_NEED_TIME_FORMAT, ExtensionComponents.FormatTime(node.MinutesAt(level) * 60));
            mButtonImage.OnOffImage(node.IsAffordableAt(level));
        }

        // Restarts the countdown cleared above. A step whose end has passed gets zero or less, so
        // the finish button appears at once.
        if (mData?.EndTime is { } end)
        {
            ShowTimeLeft(SecondsUntil(end));
        }
    }

    /// <summary>
    /// Sets the countdown and the gem price from the same seconds, so the price falls as time runs.
    /// While time is left the gem button is shown; after that only the free finish button remains.
    /// </summary>
    private void ShowTimeLeft(float seconds)
    {
        var isWaiting = seconds > 0;
        var video = AdsData.Find(AdsType.DNATimeDecrease);
        (mTotalRemainSeconds, mNeedGem) = (seconds, DNAResearch.GemsToFinish(seconds));
        mText_NeedGem.Text = $"{mNeedGem}";
        mText_AdsMinutes.Text = StringTable.GetStringFormatKey(Strings.DNA_VIDEO_FORMAT, $"{video?.ProtoData.RewardCount}");
        mText_RemainTime.Text = isWaiting
            ? StringTable.GetStringFormatKey(Strings.DNA_GET_TIME_DESC, ExtensionComponents.FormatTime(seconds))
            : StringTable.GetString(Strings.DNA_COMPLETE);
        // Without an advert record the count is null, the comparison is false, and the button
        // stays hidden.
        mObj_AdsTime.SetActive(isWaiting && video?.Count > 0);
        mObj_ItemOpen.SetActive(isWaiting);
        mObj_Open.SetActive(!isWaiting);
    }
}
