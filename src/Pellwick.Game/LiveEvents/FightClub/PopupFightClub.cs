/*
 * Runs the fight-club window from lobby to payout. A press of start checks for a ticket and plays
 * a countdown, after which both fighters enter and two sources of blows run side by side: the
 * player's taps and a timed loop for the opponent. The blow that brings a fighter's Hp below 1
 * starts the ending, which spends the ticket, pays coins, saves and returns to the lobby. Taps and
 * the loop act only while mIsBattle is true.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>A tapping bout between two rabbits of about one grade. Once begun it cannot be left, and its ticket is spent at its end.</summary>
public sealed partial class PopupFightClub : PopupBase
{
    private const int COUNTDOWN_FROM = 3;
    /// <summary>
    /// The count takes four steps, 3, 2, 1 and the fight text, so it lasts about 2.2 seconds.
    /// </summary>
    private const float COUNT_SECONDS = 0.55f;
    private const float ENEMY_ATTACK_SECONDS = 0.4f;
    private const float BANNER_SECONDS = 1.5f;

    private readonly FightClubFighter mPlayer = new(facesRight: true), mEnemy = new(facesRight: false);
    private bool mIsBattle;

    private static FightClubProto Settings => DataManager.FightClubSettings;
    private static TutorialType Tutorial => ContentLock_Hand.CurrentStep;
    private bool IsDecided => mPlayer.Hp < 1 || mEnemy.Hp < 1;

    /// <summary>The grades of a bout: the player's up to the best rabbit owned, the opponent's within one step of it.</summary>
    public static (GradeType Player, GradeType Enemy) DrawGrades()
    {
        var top = UserManager.UserData.RabbitData.Values.Select(rabbit => (int)rabbit.Proto.Grade.ChangeGrade()).DefaultIfEmpty().Max();
        var own = Rng.Range(0, top + 1);
        // The upper bound is exclusive, hence the + 1. With top 3, own 3 meets 2 or 3, and own 0
        // meets 0 or 1. A player without rabbits has top 0, so both grades are 0.
        var other = Rng.Range(Math.Max(own - 1, 0), Math.Min(top, own + 1) + 1);
        // In this tutorial step the draw is dropped and both sides get the grade of value 0.
        return Tutorial == TutorialType.FightClub_TouchScreen ? default : ((GradeType)own, (GradeType)other);
    }

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        SoundManager.Instance.PlayBgSound(BgmSoundType.FightClub);
        mIsBattle = false;
        ResetBattleUI();
        ContentLock_Hand.Step(TutorialType.FightClub_Main, TutorialType.FightClub_BattleStart, mRect_BattleStart);
        return result;
    }

    public override void Close()
    {
        // ShowLobby(false) hides the close button from the start of the countdown until the reset,
        // so its state doubles as the mark of a running game.
        if (Tutorial == TutorialType.FightClub_BattleStart || !mObj_Close.ActiveSelf)
        {
            return;
        }

        SoundManager.Instance.PlayBgSound(BgmSoundType.Main);
        MainRootPanel.InstanceOrNull?.RefreshVillageBadges();
        base.Close();
    }

    public override void OnBackButton()
    {
    }

    public void OnClickTicket() => MainWindowLinker.Instance.PopupItemWay.OpenPopup(ItemType.FightClubTicket, allowMove: true);

    public void OnClickStore() => MainWindowLinker.Instance.PopupFightClubStore.OpenPopup();

    public void OnClickBattleStart()
    {
        // The ticket is only checked here; CoGameEnd spends it, so a bout that fails to start
        // costs nothing. Hiding the lobby takes the start button away before the countdown runs.
        if (ToastManager.Require(EventRewardHelper.Count(ItemType.FightClubTicket) >= 1, Strings.ERR_NOT_ENOUGH_TICKET))
        {
            ShowLobby(false);
            mObj_TapHint.SetActive(true);
            ContentLock_Hand.Step(TutorialType.FightClub_BattleStart, TutorialType.FightClub_TouchScreen, mRect_Window);
            StartTask(CoBattleStart());
        }
    }

    public void OnClickAttack()
    {
        if (!mIsBattle)
        {
            return;
        }

        // Starting at the blow itself lets every tap land, however fast they come.
        mPlayer.Strike(mEnemy, mPlayer.HitTime);
        ShowHit("FX_Hit_FightClub_Player", mEnemy, -Rng.Range(50, 80));
        if (IsDecided)
        {
            StartTask(CoGameEnd());
        }
    }

    /// <summary>
    /// Despite the name this is a fraction: 0.25 on a purse of 10 gives 12.5, which CoGameEnd
    /// floors to 12. It depends on the opponent's grade, so it belongs to the current bout.
    /// </summary>
    public float GetCoinIncreasePercent() => Settings.IncreaseCoinPercent[(int)mEnemy.Grade] + StatusHelper.GetBuildStatValue(BuildType.FightClub);

    private static RabbitProto? DrawRabbit(GradeType grade) =>
        DataManager.Rabbits.Values.Where(row => row.Grade.ChangeGrade() == grade).ToList() is { Count: > 0 } rows ? rows[Rng.Range(0, rows.Count)] : null;

    private static void ShowHit(string effect, FightClubFighter victim, int sideways)
    {
        SoundManager.Instance.PlayFightClubSound();
        EffectManager.Instance.PlayEffect(effect, victim.Anchor, new Vector3(sideways, CHEST_HEIGHT + Rng.Range(-20, 20), 0));
    }

    // Under the ring, a game shows what it is played for: the tickets and coins held, and at its end what it paid.
    private void ShowLobby(bool isShown)
    {
        mObj_Lobby.SetActive(isShown);
        mRect_BattleStart.SetActive(isShown);
        mObj_Close.SetActive(isShown);
        mObj_Help.SetActive(isShown);
        mBuildUpgrade.SetVisible(isShown);
        mObj_Purse.SetActive(!isShown);
        ShowPurse();
    }

    private void ShowPurse()
    {
        mText_TicketCount.Text = mText_PurseTickets.Text = $"{EventRewardHelper.Count(ItemType.FightClubTicket)}";
        mText_PurseCoins.Text = $"{EventRewardHelper.Count(ItemType.FightClubCoin)}";
    }

    private void ShowBout(bool isShown)
    {
        mObj_Plates.SetActive(isShown);
        mObj_TapHint.SetActive(isShown);
        mObj_AttackButton.SetActive(isShown);
    }

    /// <summary>
    /// A failed start and a failed save end here as a normal bout does, and an opening passes
    /// through it too. ShowLobby rereads the ticket count, so the label matches the state after a
    /// save.
    /// </summary>
    private void ResetBattleUI()
    {
        mPlayer.Leave();
        mEnemy.Leave();
        mAnim_BattleStart.SetActive(false);
        mObj_Outcome.SetActive(false);
        mObj_Reward.SetActive(false);
        ShowBout(false);
        ShowLobby(true);
    }

    private Routine CoBattleStart()
    {
        mAnim_BattleStart.SetActive(true);
        for (var count = COUNTDOWN_FROM; count >= 0; count--)
        {
            mText_Countdown.Text = count > 0 ? $"{count}" : StringTable.GetString(Strings.FIGHT_CLUB_FIGHT);
            mAnim_BattleStart.Play();
            yield return Wait.RealSeconds(COUNT_SECONDS);
        }

        mAnim_BattleStart.SetActive(false);
        var grades = DrawGrades();
        // A grade without a rabbit in the table gives null. Nothing has been spent and mIsBattle
        // is still false, so resetting the window is enough to undo the start.
        if (DrawRabbit(grades.Player) is not { } own || DrawRabbit(grades.Enemy) is not { } opponent)
        {
            Log.Error($"FightClub rabbit data is missing. playerGrade={grades.Player}, enemyGrade={grades.Enemy}");
            ResetBattleUI();
            yield break;
        }

        mIsBattle = true;
        ShowBout(true);
        // Both must enter before CoEnemyAttack starts, since its first blow comes without a wait.
        mPlayer.Enter(own, Settings.PlayerHp, Settings.PlayerAtk);
        mEnemy.Enter(opponent, Settings.EnemyHp, Settings.EnemyAtk);
        StartTask(CoEnemyAttack());
    }

    private Routine CoEnemyAttack()
    {
        while (mIsBattle)
        {
            mEnemy.Strike(mPlayer, fromTime: 0);
            // The deciding blow skips the hit effect and leaves through CoGameEnd. After a win by
            // the player, the loop ends at its next check of mIsBattle.
            if (IsDecided)
            {
                StartTask(CoGameEnd());
                yield break;
            }

            ShowHit("FX_Hit_FightClub_Enemy", mPlayer, Rng.Range(50, 70));
            yield return Wait.Seconds(ENEMY_ATTACK_SECONDS);
        }
    }

    private Routine CoGameEnd()
    {
        mIsBattle = false;
        // Only the opponent's Hp is asked, so a bout with both below 1 would count as won.
        var hasWon = mEnemy.Hp < 1;
        mPlayer.Finish(hasWon);
        mEnemy.Finish(!hasWon);

        var purse = hasWon ? Settings.WinCoin : Settings.DefeatCoin;
        var coins = Maths.FloorToInt(GetCoinIncreasePercent() * purse + purse);
        mObj_Victory.SetActive(hasWon);
        mObj_Defeat.SetActive(!hasWon);
        mObj_Outcome.SetActive(true);
        mObj_TapHint.SetActive(false);
        mObj_Reward.SetActive(true);
        mText_GetCoinCount.Text = $"x{coins}";

        // The transaction opens before the ticket, the coins and the quest change. Win or lose,
        // one ticket goes and the quest counts one play.
        var change = SaveTransaction.Begin(SaveKeys.WEEKLY_QUEST_DATA, SaveKeys.PASS_DATA, SaveKeys.ITEM_DATA);
        EventRewardHelper.Spend(ItemType.FightClubTicket, 1);
        EventRewardHelper.Grant(ItemType.FightClubCoin, coins);
        UserManager.Instance.UpdateWeeklyQuest(WeeklyQuestType.FightClubPlay, 1);
        ShowPurse();
        yield return change.Commit(block: false);
        // A failed save shows a toast and skips both the banner time and the end of the tutorial
        // step.
        if (ToastManager.Require(change.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            yield return Wait.Seconds(BANNER_SECONDS);
            ContentLock_Hand.Finish(TutorialType.FightClub_TouchScreen);
        }

        ResetBattleUI();
    }
}
