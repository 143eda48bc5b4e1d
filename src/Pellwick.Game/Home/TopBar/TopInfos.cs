/*
 * Keeps the top bar's texts current and credits regenerated stamina. OnFrame compares the user
 * data with the values last shown and rewrites only the labels that differ. While stamina is below
 * its maximum it also runs the countdown, and at zero a routine asks the server for the time and
 * credits the whole intervals that have passed. Event handlers, registered in OnCreate, refresh
 * the cached limits and the shortcuts, while tasks live only as long as the bar is enabled.
 */
namespace Pellwick.Game.Home;

/// <summary>The main screen's top bar: the profile, the counters, and the shortcuts down both sides. Stamina regenerates only through it.</summary>
public sealed partial class TopInfos : Component, IView
{
    /// <summary>
    /// The pause after a credit that failed or was not yet due. Without it every frame at zero
    /// would send a new request.
    /// </summary>
    private const float STAMINA_RETRY_COOLDOWN_SEC = 10;

    /// <summary>
    /// True while CoUpdateRecoverStamina runs. OnFrame leaves out the countdown meanwhile, so only
    /// one request is under way.
    /// </summary>
    private bool mIsUpdatingStamina;
    private double mNextStaminaRetryTime;
    /// <summary>
    /// This and the recovery time are copies, renewed by EventUpdateStaminaInfo.
    /// </summary>
    private int mMaxStamina;
    private float mStaminaRecoverTime;

    // What the labels show now; a text is only built when its value has changed.
    private (long Count, int Max) mShownStamina = (long.MinValue, int.MinValue);
    /// <summary>
    /// The starting values here and below are ones that real data should not have, so the first
    /// comparison writes each label.
    /// </summary>
    private (string? Nickname, int Level) mShownProfile;
    private long mShownGem = long.MinValue;
    private long mShownGold = long.MinValue;
    private int mShownStaminaTimeSec = int.MinValue;

    private static MainWindowLinker Windows => MainWindowLinker.Instance;

    /// <summary>
    /// At least one minute, which also keeps the division in TryCreditStamina from dividing by
    /// zero.
    /// </summary>
    public static float StaminaRecoverIntervalMinutes() => Math.Max(1, StatusHelper.StaminaRecoverTime());

    public void RefreshProfile()
    {
        var picture = UserManager.GetProfileResourceName(UserManager.Instance.GetProfileID(), 0);
        ExtensionComponents.LoadImageWithOutAlpha(this, mImage_Profile, BundleNames.Icon, picture);
        // Forgets the shown pair, so that the text is built again even if name and level are the
        // same.
        mShownProfile = default;
        RefreshProfileText();
    }

    public void SetTutorial() => ContentLock_Hand.Step(TutorialType.Rank_Main, TutorialType.Rank_Main, mObj_Menu);

    protected override void OnCreate()
    {
        // Comes first, because the counters and the countdown rely on the maximum and the
        // interval.
        EventUpdateStaminaInfo();
        EventAttributesLoader.registerEventHandlers(this);
        RefreshContentGates();
        RefreshProfile();
    }

    protected override void OnEnable() => StartShortcutAnimations();

    protected override void OnDisable()
    {
        // A battle hides the bar, which ends a regeneration that is waiting for the server.
        StopAllTasks();
        // The stopped routine cannot reach its own reset, and a flag left true would hold up the
        // countdown for good.
        mIsUpdatingStamina = false;
        ResetShortcutPoses();
    }

    /// <summary>
    /// Does nothing until the user data is there. The timer is hidden when stamina is full or has
    /// no anchor time, and it keeps its last text while a credit is under way.
    /// </summary>
    protected override void OnFrame()
    {
        if (!UserManager.HasUserData)
        {
            return;
        }

        TickTimePackageButton();
        var stamina = EventRewardHelper.Count(ItemType.Stamina);
        RefreshProfileText();
        RefreshCounters(stamina);
        if (stamina >= mMaxStamina || UserManager.UserData.StaminaLastRecoverTime is not { } anchor)
        {
            mObj_Time.SetActive(false);
        }
        else if (!mIsUpdatingStamina)
        {
            CountDown(anchor);
        }
    }

    private void RefreshProfileText()
    {
        // Without farm data the level counts as 1.
        var (nickname, level) = (UserManager.Instance.Nickname, UserManager.UserData.SmartFarmData?.Level ?? 1);
        if (mShownProfile != (nickname, level))
        {
            mShownProfile = (nickname, level);
            var name = PopupChangeNickname.IsAccountUnnamed ? "" : RichText.Literal(nickname);
            ExtensionComponents.SetUserText(mText_Nickname, StringTable.GetStringFormat(Strings.HOME_PROFILE_FORMAT, level, name));
        }
    }

    private void RefreshCounters(long stamina)
    {
        if (mShownStamina != (stamina, mMaxStamina))
        {
            mShownStamina = (stamina, mMaxStamina);
            mText_Stamina.Text = $"{stamina}/{mMaxStamina}";
        }

        if (mShownGem != EventRewardHelper.TotalGem)
        {
            mShownGem = EventRewardHelper.TotalGem;
            mText_Gem.Text = $"{mShownGem}";
        }

        if (mShownGold != EventRewardHelper.Count(ItemType.Gold))
        {
            mShownGold = EventRewardHelper.Count(ItemType.Gold);
            // The formatter takes an int, so larger amounts are capped first: 3,000,000,000
            // becomes 2,147,483,647 instead of wrapping to a negative number.
            mText_Gold.Text = ExtensionComponents.GetNumberSymbols((int)Math.Min(mShownGold, int.MaxValue));
        }
    }

    /// <summary>
    /// Counts from the anchor, the time of the last credited interval. With 5 minutes per interval
    /// and 2 minutes gone, 180 seconds remain. After a long absence the value is negative; the
    /// label then shows zero and a credit is due.
    /// </summary>
    private void CountDown(DateTime anchor)
    {
        mObj_Time.SetActive(true);
        var remaining = (float)(TimeSpan.FromMinutes(mStaminaRecoverTime) - (GameInstanceManager.ServerTime - anchor)).TotalSeconds;
        // Compares whole seconds, so the text is built about once a second and not every frame.
        if (mShownStaminaTimeSec != (int)remaining)
        {
            mShownStaminaTimeSec = (int)remaining;
            mText_StaminaTime.Text = ExtensionComponents.FormatTime(Math.Max(0, remaining));
        }

        if (remaining <= 0 && Time.Unscaled >= mNextStaminaRetryTime)
        {
            // Set before the task starts, so that the routine's own reset at its end is the last
            // word.
            mIsUpdatingStamina = true;
            StartTask(CoUpdateRecoverStamina());
        }
    }

    /// <summary>
    /// Takes the time from the server before crediting, so a credit is never made after a failed
    /// request. A success sets no cooldown, and the countdown goes on from the moved anchor.
    /// </summary>
    private Routine CoUpdateRecoverStamina()
    {
        var time = NetworkManager.Instance.SendRequest<ResponseGetServerTime>(NetworkManager.Backend.ServerTime, block: false);
        yield return time;
        if (time.IsSucceeded)
        {
            time.Result!.Apply();
        }

        if (!time.IsSucceeded || !TryCreditStamina())
        {
            mNextStaminaRetryTime = Time.Unscaled + STAMINA_RETRY_COOLDOWN_SEC;
        }

        mIsUpdatingStamina = false;
    }

    // The anchor moves by every whole interval, also by those that the cap cuts off; the rest of an interval carries over.
    private bool TryCreditStamina()
    {
        var user = UserManager.UserData;
        // Rounds down to whole intervals: 17 minutes at 5 per interval give 3. The anchor then
        // moves by 15 minutes and the other 2 count towards the next. A missing anchor gives 0 and
        // no credit.
        var intervals = (long)(((GameInstanceManager.ServerTime - user.StaminaLastRecoverTime)?.TotalMinutes ?? 0) / mStaminaRecoverTime);
        if (intervals <= 0)
        {
            return false;
        }

        // Stamina may already be above the maximum; the room is then 0, not negative.
        var room = Math.Max(0, mMaxStamina - EventRewardHelper.Count(ItemType.Stamina));
        user.StaminaLastRecoverTime += TimeSpan.FromMinutes((double)mStaminaRecoverTime * intervals);
        // With 3 intervals of 1 each and 29 of 30 stamina, the room is 1 and only 1 is granted.
        EventRewardHelper.Grant(ItemType.Stamina, (int)Math.Min(intervals * DataManager.GameSettings.StaminaRecoverCount, room));
        // The anchor and the items are saved together, as either alone would credit the same time
        // twice or lose it.
        NetworkManager.Instance.SaveEssential([SaveKeys.STAMINA_LAST_RECOVER_TIME, SaveKeys.ITEM_DATA]);
        return true;
    }

    private void OnClickStamina() => Windows.PopupStamina.OpenPopup();

    /// <summary>
    /// The store is a bottom tab, not a window of the linker, so it is opened through an event that
    /// carries the tab's number as text.
    /// </summary>
    private void OnClickGem() =>
        EventManager.performNewCommonEventArg(GAME_EVENT.MAIN_OPEN_BOTTOM_POPUP, $"{(int)MainBottomType.Store}", (int)StoreDialogType.Currency);

    private void OnClickChat() => Windows.PopupChat.OpenPopup();

    private void OnClickGold() => Windows.PopupItemWay.OpenPopup(ItemType.Gold, true);

    private void OnClickProfile() => After(Windows.PopupProfileSelect.OpenPopup(), RefreshProfile);

    /// <summary>
    /// Waits for the window in a task and then refreshes what it may have changed. StopAllTasks in
    /// OnDisable ends this wait too, and the refresh is then not run.
    /// </summary>
    private void After(Waitable window, Action refresh)
    {
        StartTask(CoWait());

        Routine CoWait()
        {
            yield return window;
            refresh();
        }
    }

    /// <summary>
    /// Only clears the shown pair; the next OnFrame builds the text in the new language.
    /// </summary>
    [EventHandler(GAME_EVENT.CHANGE_LANGUAGE_TEXT, 0)]
    private void EventChangeLanguageText() => mShownProfile = default;

    [EventHandler(GAME_EVENT.UPDATE_STAMINA_INFO, 0)]
    private void EventUpdateStaminaInfo() => (mMaxStamina, mStaminaRecoverTime) = (StatusHelper.MaxStamina(), StaminaRecoverIntervalMinutes());
}
