/*
 * Drives the two hold buttons of the soup popup. A press checks the price, restarts mRepeat and
 * sets a flag; OnFrame then takes one step per tick while the flag is set. Effects, tier and
 * experience change in the player data with each step, while the items are only counted. A release
 * clears the flag and calls FlushSave, and for antidote ApplyUpgrade runs first.
 */
namespace Pellwick.Game.Growth;

/// <summary>
/// Rerolls the soup's effects with powder and raises its tier with antidote, each for as long as its button is held. What a hold uses
/// up is only counted at first, and is spent with the save of everything when the button is let go.
/// </summary>
public sealed partial class PopupSoup : BonusPopupBase
{
    private const int SOUP_ID = 0;
    /// <summary>
    /// A roll of this grade or better ends the hold, and an open effect that already has it makes
    /// the next press ask first.
    /// </summary>
    private const OptionGradeType PRIZED_GRADE = OptionGradeType.S;

    /// <summary>
    /// Gathers keys from unlocked slots and from ApplyUpgrade until FlushSave sends and clears
    /// them.
    /// </summary>
    private readonly List<string> mUpgradeSaveKeys = [];
    private int mNeedSoupPowder, mUseSoupPowder, mUseAntidote;
    /// <summary>
    /// mIsChange says that something waits to be saved; without it FlushSave does nothing.
    /// </summary>
    private bool mIsChanging, mIsUpgrading, mIsChange;
    private RepeatTimer mRepeat;

    private static SoupData Data => Player.SoupData[SOUP_ID];

    private static int NeedAntidote => DataManager.GameSettings.SoupUpgradeNeedAntidote;

    /// <summary>
    /// The row count doubles as the highest tier, and Tier looks its row up by the same number.
    /// </summary>
    private static bool IsMaxLevel => Player.SoupSummonLevel >= DataManager.SoupSummons.Count;

    private static SoupSummonProto Tier => DataManager.SoupSummons[Player.SoupSummonLevel];

    private static IEnumerable<int> RerolledSlots =>
        Enumerable.Range(0, SoupData.OPTION_COUNT).Where(slot => !Data.OptionLock[slot] && !Data.OptionStatLock[slot]);

    /// <summary>
    /// The stored count doesn't move during a hold, so what was used is taken off here for both the
    /// label and the checks.
    /// </summary>
    private long PowderLeft => EventRewardHelper.Count(ItemType.SoupPowder) - mUseSoupPowder;

    private long AntidoteLeft => EventRewardHelper.Count(ItemType.Antidote) - mUseAntidote;

    /// <summary>
    /// The grade that a roll from 0 to 100 lands on. The odds run from SS down, and the last takes whatever they leave over.
    /// </summary>
    public static OptionGradeType GradeOf(float roll, float[] percents)
    {
        var index = 0;
        // Adds up the odds until the sum reaches the roll. With odds of 1, 9 and 90, a roll of 5
        // passes 1 and stops at 10, one grade below SS; a roll of exactly 1 is still SS. The
        // length check keeps the index on the last grade when the odds add up to less than the
        // roll.
        for (var sum = percents[0]; sum < roll && index < percents.Length - 1; sum += percents[index])
        {
            index++;
        }

        return OptionGradeType.SS - index;
    }

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        (mUseSoupPowder, mUseAntidote, mIsChange) = (0, 0, false);
        UpdateAntidote();
        UpdateNeedSoup();
        RefreshData();
        EndTutorialAt(TutorialType.Soup_Main);
        return result;
    }

    public void OnClickHelp() => MainWindowLinker.Instance.PopupSoupPercent.OpenPopup();

    public void OnClickSoupPowder() => ShowSources(ItemType.SoupPowder, allowMove: false);

    public void OnClickAntidote() => ShowSources(ItemType.Antidote, allowMove: false);

    public void OnClickChangeDown() => StartTask(CoWaitDownChangeOption());

    public void OnClickChangeUp()
    {
        mIsChanging = false;
        FlushSave();
    }

    public void OnClickUpgradeDown()
    {
        if (ToastManager.Require(!IsMaxLevel, Strings.ERR_CANT_OVER_MAX_LEVEL) && RequireAntidote())
        {
            mRepeat.Restart();
            mIsUpgrading = true;
        }
    }

    public void OnClickUpgradeUp()
    {
        // ApplyUpgrade has to come before FlushSave, because it adds the keys and sets the flag
        // that FlushSave relies on.
        mIsUpgrading = false;
        if (mUseAntidote > 0)
        {
            ApplyUpgrade();
        }

        FlushSave();
    }

    public void OnClickOptionLock(int index)
    {
        Data.OptionStatLock[index] = !Data.OptionStatLock[index];
        // The lock is not saved at once; the next FlushSave takes it along.
        mIsChange = true;
        RefreshData();
        UpdateNeedSoup();
    }

    /// <summary>Rerolls every open slot that the player has not locked; true when a new effect has at least the grade.</summary>
    public bool ChangeOption(OptionGradeType overGrade)
    {
        var isReached = false;
        foreach (var slot in RerolledSlots)
        {
            var grade = GradeOf(Rng.Range(0f, 100f), Tier.Percent);
            // Each option of the rolled grade is equally likely, so a grade that can be rolled
            // needs at least one option.
            var options = DataManager.SoupStats.Values.Where(option => option.Grade == grade).ToList();
            Data.OptionID[slot] = options[Rng.Range(0, options.Count)].ID;
            isReached |= grade >= overGrade;
            mOptionInfos[slot].PlayReroll();
        }

        RefreshData();
        return isReached;
    }

    protected override void OnFrame()
    {
        mText_SoupPowder.SetText($"{PowderLeft}");
        mText_Antidote.SetText($"{AntidoteLeft}");
        // The labels above follow each frame, but steps are taken only when the timer ticks.
        if (!mRepeat.Tick())
        {
            return;
        }

        if (mIsChanging)
        {
            UpdateChanging();
        }

        if (mIsUpgrading)
        {
            UpdateUpgrading();
        }
    }

    protected override void SavePending()
    {
        // Acts as if both buttons were let go. The second call saves again only if antidote was
        // used.
        OnClickChangeUp();
        OnClickUpgradeUp();
    }

    private bool RequirePowder() => ToastManager.Require(PowderLeft >= mNeedSoupPowder, Strings.ERR_NOT_ENOUGH_SOUP_POWDER);

    private bool RequireAntidote() => ToastManager.Require(AntidoteLeft >= NeedAntidote, Strings.ERR_NOT_ENOUGH_ANTIDOTE);

    private Routine CoWaitDownChangeOption()
    {
        if (!RequirePowder() || !RerolledSlots.Any())
        {
            yield break;
        }

        // Looks only at slots that this reroll would overwrite. An effect without a row compares
        // as false and doesn't count as prized.
        if (!RerolledSlots.Any(slot => DataManager.SoupStats.GetValueOrDefault(Data.OptionID[slot])?.Grade >= PRIZED_GRADE))
        {
            mRepeat.Restart();
            mIsChanging = true;
            yield break;
        }

        var answer = GlobalPopupManager.Instance.Ask(Strings.S_OPTION_AVAILABLE_CHANGE_ASK_FORMAT);
        yield return answer;
        if (answer.Value)
        {
            // A yes pays for a single reroll, since mIsChanging stays false. It is saved at once
            // because the button may have been let go before the answer came.
            mRepeat.Restart();
            UpdateChanging();
            FlushSave();
        }
    }

    private void UpdateChanging()
    {
        // Checked at each step, as the powder counted in earlier steps is no longer available.
        if (!RequirePowder())
        {
            mIsChanging = false;
            return;
        }

        mUseSoupPowder += mNeedSoupPowder;
        mIsChange = true;
        mRepeat.OnStep();
        SoundManager.Instance.PlayUISound(EffectSoundType.GotChaGetItem);
        mAnim_Pot.Play(sStir);
        UpdateNeedSoup();
        if (ChangeOption(PRIZED_GRADE))
        {
            ToastManager.Instance.Show(Strings.S_OPTION_AVAILABLE_CHANGE_CHECK_FORMAT);
            // Ends the hold so that the next tick can't roll the prized effect away. The powder is
            // still spent by the release.
            mIsChanging = false;
        }
    }

    private void UpdateUpgrading()
    {
        mIsUpgrading = RequireAntidote();
        if (!mIsUpgrading || !ToastManager.Require(!IsMaxLevel, Strings.ERR_CANT_OVER_MAX_LEVEL))
        {
            return;
        }

        mUseAntidote += NeedAntidote;
        mRepeat.OnStep();
        Player.SoupSummonExp += DataManager.GameSettings.SoupUpgradeGetExp;
        if (Tier.NeedExp <= Player.SoupSummonExp)
        {
            // The surplus carries over: with 100 needed, 95 plus 10 leaves 5 for the next tier.
            // The subtraction has to come before the level is raised, because Tier would then give
            // the next tier's need.
            Player.SoupSummonExp -= (int)Tier.NeedExp;
            Player.SoupSummonLevel++;
            mAnim_Pot.Play(sStir);
            if (UserManager.UnlockSoupSlots(mUpgradeSaveKeys))
            {
                RefreshData();
                UpdateNeedSoup();
            }
        }

        UpdateAntidote();
        SoundManager.Instance.PlayUISound(EffectSoundType.UpgradeSound);
    }

    private void ApplyUpgrade()
    {
        EventRewardHelper.Spend(ItemType.Antidote, mUseAntidote);
        // Cleared together with the spending, or AntidoteLeft would take the same amount off
        // twice.
        mUseAntidote = 0;
        UserManager.AddSaveKey(mUpgradeSaveKeys, SaveKeys.SOUP_SUMMON_LEVEL, SaveKeys.SOUP_SUMMON_EXP, SaveKeys.ITEM_DATA);
        mIsChange = true;
    }

    private void FlushSave()
    {
        if (!mIsChange)
        {
            return;
        }

        // The powder count may be 0 here, when only a lock or the tier has changed.
        EventRewardHelper.Spend(ItemType.SoupPowder, mUseSoupPowder);
        (mUseSoupPowder, mIsChange) = (0, false);
        // The keys are copied into an array before the list is cleared. Distinct is needed because
        // ApplyUpgrade adds the item key as well.
        string[] keys = [SaveKeys.SOUP_DATA, SaveKeys.ITEM_DATA, .. mUpgradeSaveKeys];
        mUpgradeSaveKeys.Clear();
        NetworkManager.Instance.SaveEssential(keys.Distinct());
    }
}
