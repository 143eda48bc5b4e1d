/*
 * Opens the weekly-wave result and loads its leaderboard. OpenPopup writes the wave labels, resets
 * the retry state and ends the tutorial step, then leaves CoWaitRanking to fill the ranking when
 * the server answers. The window is therefore usable before the list appears.
 */
namespace Pellwick.Game.Battle;

/// <summary>The end of a weekly-wave run: the waves against the season's best, the leaderboard, and a retry.</summary>
public sealed partial class PopupDailyWaveResult : BattleResultPopup, IRankScoreFormatter
{
    private const int RANKING_ROWS = 100;

    /// <param name="isClear">The run is a new best.</param>
    public WindowResult OpenPopup(bool isClear, int beforeWave, int currentWave)
    {
        var result = OpenResult(isClear);
        // Flags from an earlier opening would block the button or let an old video start a retry.
        mRetryLoading = mPendingRetryAd = false;
        mText_BestWave.Text = StringTable.GetStringFormatKey(Strings.BEFORE_BEST_WAVE_FORMAT, beforeWave);
        mText_CurrentWave.Text =
            StringTable.GetStringFormatKey(isClear ? Strings.CURRENT_BEST_WAVE_FORMAT : Strings.CURRENT_WAVE_FORMAT, currentWave);
        ShowRetry();
        if (BattleTutorial.IsAt(TutorialType.DailyWaveDungeon_BattleStart))
        {
            BattleTutorial.Step = TutorialType.None;
            BattleTutorial.SaveStep();
        }

        StartTask(CoWaitRanking());
        return result;
    }

    public string FormatRankScore(long score) => StringTable.GetStringFormatKey(Strings.RANK_WAVE_FORMAT, score);

    private Routine CoWaitRanking()
    {
        var score = DailyWaveSeasonContext.Season?.BestScore ?? 0;
        // Both stay hidden until the request is over, so no rows of an earlier opening show
        // meanwhile.
        mScrollView.SetActive(false);
        mMyRankInfo.SetActive(false);
        var request = NetworkManager.Instance.SendRequest<ResponseRankList, string, int, int>(
            NetworkManager.Backend.LeaderboardManager.Range, DailyWaveSeasonContext.TableCode, 1, RANKING_ROWS);
        yield return request;

        RankData? own = null;
        if (request.IsSucceeded)
        {
            var rows = PublicProfile.ReadableRows(request.Result);
            // Finds nothing if the player is outside the requested rows, which run from rank 1 to
            // 100.
            own = rows.Find(row => row.UID == UserManager.Instance.GameUID);
            mScrollView.SetActive(true);
            mScrollView.CellData = rows;
        }

        // The last submission's rank goes before the season's, and 0 stands in for neither. The
        // row built from it is used when the request failed or the player was not in the list.
        var rank = DailyWaveSeasonContext.LastSubmit?.Rank ?? DailyWaveSeasonContext.Season?.Rank ?? 0;
        own ??= new RankData(rank, score, UserManager.Instance.GetUserInfoData(score, isDailyWave: true));
        mMyRankInfo.SetActive(true);
        mMyRankInfo.Show(own, UserManager.Instance.Nickname);
    }
}
