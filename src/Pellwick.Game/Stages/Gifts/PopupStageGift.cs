/*
 * Lists the stage gifts by the number of stages they ask for and pays them out singly or all at
 * once. The static questions read the player's saved records, and the list cells use the same
 * ones, so both agree on what is reached and claimed. Either claim button checks its conditions
 * and then starts CoGetReward, which grants in memory, commits the save and shows the rewards.
 * While it runs, mIsBusy and the input lock keep a second claim from starting.
 */
namespace Pellwick.Game.Stages;

/// <summary>The one-time gifts for getting through the stages.</summary>
public sealed class PopupStageGift : PopupBase
{
    private RecyclingScroller<StageGiftProto> mScrollView = null!;
    private ButtonImage mButtonImage_AllGet = null!;
    private Label mText_Progress = null!;
    /// <summary>
    /// True from the start of CoGetReward to its end; both claim handlers refuse to start while it
    /// is set.
    /// </summary>
    private bool mIsBusy;

    /// <summary>
    /// Sorted anew on each read, with the ID settling ties, so that the order is stable.
    /// </summary>
    public static List<StageGiftProto> Gifts => [.. DataManager.StageGifts.Values.OrderBy(gift => gift.Count).ThenBy(gift => gift.ID)];

    // The last stage record is of the stage that is still to be won.
    public static bool IsReached(StageGiftProto gift) => gift.Count < UserManager.UserData.StageData.Count;

    /// <summary>
    /// A gift without a record counts as unclaimed.
    /// </summary>
    public static bool IsClaimed(StageGiftProto gift) => UserManager.UserData.StageGiftData.GetValueOrDefault(gift.ID) is { Get: true };

    public static bool IsClaimable(StageGiftProto gift) => IsReached(gift) && !IsClaimed(gift);

    public static List<StageGiftProto> GetClaimableTargets() => Gifts.FindAll(IsClaimable);

    /// <summary>
    /// The first unclaimed gift, reached or not. With all five of five claimed it is the last,
    /// index 4; an empty list gives -1, which CoMoveToCurrent screens out.
    /// </summary>
    public static int GetFocusIndex(List<StageGiftProto> gifts) =>
        gifts.FindIndex(gift => !IsClaimed(gift)) is >= 0 and var next ? next : gifts.Count - 1;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        mIsBusy = false;
        // Leaves out the stage still to be won: 8 records show 7 cleared, and no records show 0.
        var cleared = Math.Max(0, UserManager.UserData.StageData.Count - 1);
        mText_Progress.Text = StringTable.GetStringFormatKey(Strings.STAGE_GIFT_PROGRESS, cleared);
        mScrollView.CellData = Gifts;
        StartTask(CoMoveToCurrent(mScrollView.CellData));
        RefreshAllGet();
        return result;
    }

    public void OnClickGetReward(StageGiftProto gift)
    {
        if (!mIsBusy
            && ToastManager.Require(!IsClaimed(gift), Strings.ALREADY_GET)
            && ToastManager.Require(IsReached(gift), Strings.CHECK_CONDITION_TRY_AGAIN))
        {
            StartTask(CoGetReward([gift]));
        }
    }

    public void OnClickAllGetReward()
    {
        var targets = GetClaimableTargets();
        // Says "already got" only when every gift is claimed; if some are left but not reached,
        // the player is told to check the condition.
        var refusal = Gifts.TrueForAll(IsClaimed) ? Strings.ALREADY_GET : Strings.CHECK_CONDITION_TRY_AGAIN;
        if (!mIsBusy && ToastManager.Require(targets.Count > 0, refusal))
        {
            StartTask(CoGetReward(targets));
        }
    }

    protected override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(Tone.Orange, Strings.STAGE_GIFT_WINDOW_TITLE, Close, height: 1100),
        ui.Showcase(Tone.Purple, 170,
            BuildArt.Standing(ui, "presents").At(Align.BottomLeft, 120, 22).Playing(Motions.Pulse, 0.6f),
            ui.Column(ui.Paragraph(Strings.STAGE_GIFT_LEAD), ui.Pill(ui.Outlined(out mText_Progress).FontSize(24))).Gap(8).Wide(330)
                .At(Align.Right, -18)),
        ui.List(out mScrollView, 128, makeCell: () => new StageGiftListCell { Owner = this }),
        ui.Button(Tone.Green, Strings.STAGE_GIFT_CLAIM_ALL, OnClickAllGetReward).As(out mButtonImage_AllGet));

    private void RefreshAllGet() => mButtonImage_AllGet.OnOffImage(GetClaimableTargets().Count > 0);

    private Routine CoMoveToCurrent(List<StageGiftProto> gifts)
    {
        yield return Wait.Frame;
        if (gifts.Count > 0)
        {
            mScrollView.ScrollTo(GetFocusIndex(gifts));
        }
    }

    private Routine CoGetReward(List<StageGiftProto> targets)
    {
        mIsBusy = true;
        LockInput();
        var save = GameInstanceManager.Instance.GameSave;
        var hadNewCostume = save.NewCostume;
        // The transaction begins before the first grant and names the gift record plus the keys of
        // each reward type, once each, as several gifts may share a type.
        var change = SaveTransaction.Begin(targets.SelectMany(gift => RewardGrant.KeysOf(gift.RewardType))
            .Prepend(SaveKeys.STAGE_GIFT_DATA).Distinct());
        var rewards = new RewardCollector();
        foreach (var gift in targets)
        {
            RewardGrant.Give(gift.RewardType, gift.RewardID, gift.RewardValue);
            rewards.Add(gift.RewardType, gift.RewardID, gift.RewardValue);
            save.NewCostume |= gift.RewardType == ItemType.Costume;
            UserManager.UserData.StageGiftData[gift.ID].Get = true;
        }

        yield return change.Commit();
        if (ToastManager.Require(change.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
            if (rewards.Show() is { } shown)
            {
                yield return shown;
            }
        }
        else
        {
            // The costume mark was raised before the commit, so a failed save puts it back to its
            // earlier value.
            save.NewCostume = hadNewCostume;
        }

        // Runs after success and failure alike, so the cells and the button are drawn from the
        // records as they now stand.
        mScrollView.ReloadData(isReset: true, keepPosition: true);
        RefreshAllGet();
        UnlockInput();
        mIsBusy = false;
    }
}
