/*
 * Runs a leaderboard page whose table code, score format and season row come from subclasses. Open
 * and OnFrame start CoWaitRanking, which stops early while the last read is still fresh. Otherwise
 * it prepares the board, reads the rows and fills the pinned row, from the list if the player is
 * in it and else through CoSetMyRankFallback. The shared state is mSendTime: a successful read
 * stamps it, ResetUpdateTimer clears it, and null means that a read is due or under way.
 */
namespace Pellwick.Game.Rankings;

/// <summary>One leaderboard: its first hundred rows, read again every ten minutes while it is shown, and the player's own row pinned below.</summary>
public abstract class RankingDialogBase : DialogBase, IRankScoreFormatter
{
    public const float UPDATE_SECONDS = 600;
    public const float RETRY_SECONDS = 5;

    private const int ROWS = 100;

    private RecyclingScroller<RankData> mScrollView = null!;
    private RankingListCell mMyRankInfo = null!;
    private Label mText_UpdateRemainTime = null!;
    private DateTime? mSendTime;
    private SecondTicker mTicker;

    /// <summary>Empty while the board is not known.</summary>
    protected abstract string RankTableCode { get; }

    /// <summary>Whether the profiles of this board hold a wave in place of a stage.</summary>
    protected virtual bool IsWaveBoard => false;

    /// <summary>
    /// Null while there is no stamp. A read 240 seconds old gives 360, and one older than ten
    /// minutes gives a negative number.
    /// </summary>
    private double? SecondsLeft => UPDATE_SECONDS - (Time.UtcNow - mSendTime)?.TotalSeconds;

    public static NetworkRequest<RankData> AskMyRank(string tableCode, bool block) =>
        NetworkManager.Instance.SendRequest<RankData, string, string>(
            NetworkManager.Backend.LeaderboardManager.Show, tableCode, UserManager.Instance.UID, block, false);

    /// <summary>The row that <see cref="AskMyRank"/> brought, or null. One of the stage board becomes the player's stage rank.</summary>
    public static RankData? TakeMyRank(string tableCode, NetworkRequest<RankData>? request)
    {
        if (request is not { IsSucceeded: true })
        {
            return null;
        }

        // A failed request has returned above, so the stage rank known so far is kept.
        if (tableCode == RankingDialogStage.TABLE_CODE)
        {
            UserManager.Instance.StageRank = request.Result.Rank;
        }

        return request.Result;
    }

    /// <param name="score">0 for a player without a rank.</param>
    public abstract string FormatRankScore(long score);

    public virtual string FormatUnranked() => FormatRankScore(0);

    /// <summary>
    /// Only marks the rows as stale. OnFrame does nothing while the stamp is null, so after a call
    /// from outside the new read starts with the next Open.
    /// </summary>
    public void ResetUpdateTimer() => mSendTime = null;

    public override void Open()
    {
        base.Open();
        // CoReadRows loops until it succeeds, so a task left running would compete with the one
        // started below.
        StopAllTasks();
        mTicker = default;
        ShowUpdateTime(SecondsLeft ?? UPDATE_SECONDS);
        StartTask(CoWaitRanking());
    }

    public override void Close()
    {
        StopAllTasks();
        base.Close();
    }

    /// <summary>
    /// The profile cannot be null here, because ReadableRows drops the rows without one before they
    /// reach the list.
    /// </summary>
    public void OnClickUserInfo(int index) =>
        MainWindowLinker.Instance.PopupUserInfo.OpenPopup(mScrollView.CellData[index].Data!, IsWaveBoard, isShowBlockReport: false);

    protected virtual RectNode? BuildSeason(Layout ui) => null;

    protected virtual void OnSecond()
    {
    }

    protected virtual Routine CoPrepareRanking()
    {
        yield break;
    }

    /// <summary>Fills the own row of a player who is not among the first hundred.</summary>
    protected virtual Routine CoSetMyRankFallback(string keyName)
    {
        // An empty key sends nothing. A missing or failed answer becomes a default RankData, so
        // the pinned row is shown in any case.
        var request = keyName.Length > 0 ? AskMyRank(keyName, block: true) : null;
        yield return request;
        var row = TakeMyRank(keyName, request) ?? new RankData();
        var stages = UserManager.UserData.StageData.Count;
        SetMyRankInfo(row.Rank, OwnScore(row, stages), stages);
    }

    protected virtual double OwnScore(RankData row, int stages) => row.Score;

    protected void SetMyRankInfo(int rank, double score, int stage) =>
        SetMyRankInfo(new RankData(rank, score, UserManager.Instance.GetUserInfoData(stage, IsWaveBoard)));

    protected sealed override RectNode Build(Layout ui) => ui.Page(
        BuildSeason(ui),
        ui.List<RankingListCell, RankData>(out mScrollView, RankingListCell.HEIGHT, Strings.RANK_EMPTY).Do(_ => mScrollView.OnCellClick += OnClickUserInfo),
        RankingListCell.Own(ui, out mMyRankInfo).Hidden(),
        ui.Note(out mText_UpdateRemainTime)).Gap(8).Aligned(Align.Bottom);

    protected sealed override void OnFrame()
    {
        if (!mTicker.Tick())
        {
            return;
        }

        OnSecond();
        if (SecondsLeft is { } left)
        {
            ShowUpdateTime(left);
            if (left <= 0)
            {
                // The stamp is cleared before the task starts. Later ticks then see null and do
                // not start a second read, and CoWaitRanking gets past its own check even when
                // exactly 0 seconds are left.
                ResetUpdateTimer();
                StartTask(CoWaitRanking());
            }
        }
    }

    private void ShowUpdateTime(double seconds) => mText_UpdateRemainTime.Text =
        StringTable.GetStringFormatKey(Strings.RANK_UPDATE_DESC, ExtensionComponents.FormatTime((float)Math.Max(0, seconds)));

    private void SetMyRankInfo(RankData row)
    {
        mMyRankInfo.SetActive(true);
        mMyRankInfo.Show(row, UserManager.Instance.Nickname);
    }

    private Routine CoWaitRanking()
    {
        // A comparison with null is false, so a board without a stamp goes on to read. With 360
        // seconds left the rows on screen stay as they are.
        if (SecondsLeft >= 0)
        {
            yield break;
        }

        yield return Wait.For(CoPrepareRanking());
        // Taken after the preparation, which may be what makes the code known, and kept in a local
        // so that the rows and the fallback ask for the same table.
        var key = RankTableCode;
        mScrollView.CellData = [];
        // The list is empty only because its rows are still to come, so the notice for an empty
        // board is hidden.
        mScrollView.EmptyState!.SetActive(false);
        mMyRankInfo.SetActive(false);
        if (key.Length == 0)
        {
            // Without a key no read happens and the stamp stays null, so the ticks do not try
            // again; the next Open does.
            ShowUpdateTime(0);
        }
        else
        {
            yield return Wait.For(CoReadRows(key));
        }

        // Searches the readable rows only, so a player whose row was dropped for lack of a profile
        // gets the fallback as well.
        if (mScrollView.CellData.FindLast(row => row.UID == UserManager.Instance.GameUID) is { } mine)
        {
            SetMyRankInfo(mine);
        }
        else
        {
            yield return Wait.For(CoSetMyRankFallback(key));
        }
    }

    // Tries for as long as the tab is shown; only the first try blocks input.
    private Routine CoReadRows(string key)
    {
        for (var block = true; ; block = false)
        {
            var request = NetworkManager.Instance.SendRequest<ResponseRankList, string, int, int>(
                NetworkManager.Backend.LeaderboardManager.Range, key, 1, ROWS, block, false);
            yield return request;
            if (request.IsSucceeded)
            {
                // Stamped when the answer arrives, so the ten minutes count from there, and failed
                // tries leave the countdown standing.
                mSendTime = Time.UtcNow;
                mScrollView.CellData = PublicProfile.ReadableRows(request.Result);
                yield break;
            }

            yield return Wait.RealSeconds(RETRY_SECONDS);
        }
    }
}
