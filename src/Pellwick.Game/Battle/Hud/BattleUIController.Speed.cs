/*
 * Chooses the battle speed, from 1 to 3, and shows what is left of a timed double speed. The
 * chosen number lives in the game save; ApplySpeed shows it on the button and has the game
 * recompute its time scale. A press runs CoChangeSpeed, which steps through the speeds the player
 * owns, grants the free first use or opens an offer. CoPrepare calls StartAtTopSpeed once a battle
 * is set up, and the frame update then ticks the buff.
 */
namespace Pellwick.Game.Battle;

partial class BattleUIController
{
    private const int NORMAL_SPEED = 1, DOUBLE_SPEED = 2, TRIPLE_SPEED = 3;

    private Vector2 mDefaultSpeedScale, mDefaultSpeedAnchoredPosition;

    /// <summary>Double speed from a video, or from the free first use, is active.</summary>
    private bool mIsAdsDoubleSpeed;

    /// <summary>No video for speed is left today.</summary>
    private bool mIsAdsDoubleSpeedDone;

    private static int Speed
    {
        get => Game.GameSave.PlayTimeSpeed;
        set => Game.GameSave.PlayTimeSpeed = value;
    }

    private static AdsData? SpeedAds => AdsData.Find(AdsType.BattleSpeed);

    public void OnClickPlaySpeed()
    {
        References.mObj_Black.SetActive(false);
        StartBattleTask(CoChangeSpeed());
    }

    /// <summary>
    /// Speeds count from 1 and sprites from 0, so speed 3 shows sprite 2. The clamp keeps a saved
    /// number outside the range from overrunning the array.
    /// </summary>
    public void UpdateSpeed() =>
        References.mImage_Speed.Sprite = References.mSprite_Speed[Math.Clamp(Speed, NORMAL_SPEED, TRIPLE_SPEED) - 1];

    /// <summary>The very first press of the speed button spends a view without showing the video.</summary>
    public bool TryGrantFirstFreeDoubleSpeed()
    {
        if (SpeedAds is not { Count: > 0 } ads)
        {
            return false;
        }

        // Spent before StartSpeedBuff reads the count: a last view goes from 1 to 0, and the buff
        // start then marks the videos as used up.
        ads.Count--;
        ads.EndTime = GameInstanceManager.ServerTime.AddMinutes(ads.ProtoData.AdsWaitTime);
        UserManager.UserData.DoubleSpeedFreeUsed = true;
        StartSpeedBuff();
        NetworkManager.Instance.SaveEssential(SaveKeys.ADS_DATA, SaveKeys.DOUBLE_SPEED_FREE_USED);
        return true;
    }

    public void TickBattleSpeedBuff()
    {
        var (player, timer) = (UserManager.UserData, References.mText_SpeedBuffTimer);
        // Owners of a lasting speed have no countdown, and must not reach the expiry below, which
        // would put them back to normal speed.
        if (player.HasBattleDoubleSpeed || player.HasBattleTripleSpeed)
        {
            timer.SetActive(false);
            return;
        }

        // The subtraction binds before the ??, so a missing end time gives null and then zero,
        // which counts as expired.
        var left = player.BattleSpeedBuffEndTime - GameInstanceManager.ServerTime ?? TimeSpan.Zero;
        timer.SetActive(left > TimeSpan.Zero);
        if (left > TimeSpan.Zero)
        {
            // Total minutes keep hours in the count: 1 hour, 15 minutes and 5 seconds show as
            // 75:05.
            timer.SetText($"{(int)left.TotalMinutes:D2}:{left.Seconds:D2}");
            return;
        }

        mIsAdsDoubleSpeed = false;
        // This runs on every frame in play, so the time scale is touched only when there is a
        // speed to take away.
        if (Speed > NORMAL_SPEED)
        {
            Speed = NORMAL_SPEED;
            ApplySpeed();
        }
    }

    // Whatever was chosen in the last battle, a new one starts as fast as the player may go.
    private void StartAtTopSpeed()
    {
        var player = UserManager.UserData;
        mIsAdsDoubleSpeed = player.IsBattleSpeedBuffActive;
        mIsAdsDoubleSpeedDone = SpeedAds is { Count: < 1 };
        Speed = player.HasBattleTripleSpeed ? TRIPLE_SPEED : player.HasBattleDoubleSpeed || mIsAdsDoubleSpeed ? DOUBLE_SPEED : NORMAL_SPEED;
        // The tutorial may have left the button throbbing, so its animation is switched off and
        // the scale and position kept by Setup are put back.
        References.mAnimator_Speed.Enabled = false;
        References.mRect_Speed.LocalScale = mDefaultSpeedScale;
        References.mRect_Speed.AnchoredPosition = mDefaultSpeedAnchoredPosition;
        ApplySpeed();
        TickBattleSpeedBuff();
    }

    /// <summary>
    /// Sets only the flags and the number; the speed takes effect with the next ApplySpeed, which
    /// CoChangeSpeed runs last.
    /// </summary>
    private void StartSpeedBuff()
    {
        mIsAdsDoubleSpeed = true;
        mIsAdsDoubleSpeedDone = SpeedAds is { Count: < 1 };
        Speed = DOUBLE_SPEED;
    }

    private void ApplySpeed()
    {
        UpdateSpeed();
        Game.UpdateTimeScale();
    }

    /// <summary>Stops the battle until a window has answered.</summary>
    private Routine CoPauseFor(Waitable answer)
    {
        Time.Scale = 0;
        yield return answer;
        ApplySpeed();
    }

    private Routine CoChangeSpeed()
    {
        var player = UserManager.UserData;
        if (player.HasBattleDoubleSpeed || mIsAdsDoubleSpeed)
        {
            // With triple speed the cycle is 1, 2, 3, 1; without it the cycle is 1, 2, 1, as 2 % 2
            // + 1 is 1.
            Speed = Speed % (player.HasBattleTripleSpeed ? TRIPLE_SPEED : DOUBLE_SPEED) + 1;
        }
        else if (player.HasBattleTripleSpeed)
        {
            Speed = Speed == NORMAL_SPEED ? TRIPLE_SPEED : NORMAL_SPEED;
        }
        else if (player.DoubleSpeedFreeUsed || !TryGrantFirstFreeDoubleSpeed())
        {
            yield return Wait.For(CoOfferSpeed());
        }

        ApplySpeed();
    }

    private Routine CoOfferSpeed()
    {
        if (mIsAdsDoubleSpeedDone)
        {
            var offer = DataManager.Stores.Values.FirstOrDefault(row => row.ProductName == PackageRules.ADS_REMOVE_PRODUCT);
            yield return Wait.For(CoPauseFor(PopupPackageOpen.OpenPopup(offer, "battle_speed_exhausted")));
            yield break;
        }

        var granted = PopupBattleSpeed.OpenPopup();
        // The old speed is back when this returns, whether or not the buff was granted.
        yield return Wait.For(CoPauseFor(granted));
        if (!granted.Value)
        {
            yield break;
        }

        if (BattleTutorial.IsAt(TutorialType.BattleSpeedFree))
        {
            this.StartUIAnimation(References.mAnimator_Speed);
            BattleTutorial.LogStep();
        }

        StartSpeedBuff();
    }
}
