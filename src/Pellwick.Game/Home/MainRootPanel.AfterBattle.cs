/*
 * Runs the queue of popups that follows a battle, and the separate prompt that asks guests to link
 * an account. CoWaitAfterBattle starts each stage and waits for it to end before the next: content
 * announcements, then the blessing, then a package offer. Announcements and the account prompt
 * wait on FreeScreen before they open anything. After the last announcement the pointing hand may
 * show where the new content is.
 */
namespace Pellwick.Game.Home;

// What waits for the player after a battle is shown one popup at a time, and only on a free screen.
partial class MainRootPanel
{
    private const int ACCOUNT_LINK_NUDGE_INTERVAL = 10;
    private const float CONTENT_OPEN_HINT_SECONDS = 5;
    private const float CONTENT_OPEN_HINT_ACTIVATE_WAIT = 1;

    private bool mAfterBattleChainRunning;
    private bool mAccountLinkNudgeRunning;

    private static bool IsInTutorial => ContentLock_Hand.CurrentStep != TutorialType.None;

    /// <summary>
    /// Integer division rounds down to a multiple of ten: 27 records give 20, and fewer than 10
    /// give 0.
    /// </summary>
    private static int AccountLinkNudgeMark => StageRecordCount / ACCOUNT_LINK_NUDGE_INTERVAL * ACCOUNT_LINK_NUDGE_INTERVAL;

    // A battle opens no window, and the player may start one while the queue is waiting.
    private Wait FreeScreen => Wait.While(() => IsCovered || PlayState == MainPlayState.InBattle || GameInstanceManager.Instance.IsInSceneTransition);

    /// <summary>
    /// A negative stored mark counts as 0, so the first prompt needs ten records. After one at 20,
    /// the next is due at 30.
    /// </summary>
    private static bool NeedsAccountLinkNudge() => GameSave is { LastLoginData: not null, LastLoginType: LoginPlatformType.Guest }
        && !IsInTutorial && AccountLinkNudgeMark > Math.Max(0, GameSave.AccountLinkNudgeStage);

    /// <summary>Without a stage reached or lost, only the announcements and the blessing are shown.</summary>
    private Routine CoWaitAfterBattle(TaskHandle? tutorial, TaskHandle? focus, int newlyReachedStage, bool isStageFail)
    {
        mAfterBattleChainRunning = true;
        try
        {
            yield return focus;
            yield return tutorial;
            yield return StartTask(CoWaitOpenContentOpenPopup());
            yield return StartTask(CoWaitOpenBlessingPackagePopup());
            // A loss takes precedence over a newly reached stage, so only one package offer
            // follows.
            if (!IsInTutorial && (isStageFail || newlyReachedStage > 0))
            {
                yield return StartTask(isStageFail ? CoWaitOpenFailPackagePopup() : CoWaitOpenPackagePopup(newlyReachedStage));
            }
        }
        finally
        {
            // Cleared in finally, so an error in a step can't leave the flag set.
            mAfterBattleChainRunning = false;
        }
    }

    private Routine CoWaitOpenContentOpenPopup()
    {
        yield return Wait.Frame;
        ContentOpenProto? last = null;
        while (ContentOpenAnnouncer.TryDequeue(out var row))
        {
            // Checked again for each row, since the screen may have been covered or a battle
            // started after the previous popup.
            yield return FreeScreen;
            yield return Windows.PopupContentOpen.OpenPopup(last = row);
        }

        if (last is not null)
        {
            // The window answers as it begins to close, and the hint would take it for one that the player has opened.
            yield return Wait.While(static () => Windows.PopupContentOpen.IsCanvasActive);
            yield return StartTask(CoGuideContentOpen(last));
        }
    }

    private Routine CoGuideContentOpen(ContentOpenProto row)
    {
        // A running guide uses the same hand, so no hint is shown over it. Content without an
        // anchor has nothing to point at.
        if (FirstRabbitGuide.IsRunning || FirstSkillGuide.IsRunning || FirstDungeonGuide.IsRunning || IsInVillage
            || ContentOpenAnchorSet.Resolve(row.ContentType) is not { } target)
        {
            yield break;
        }

        var giveUpAt = Time.Unscaled + CONTENT_OPEN_HINT_ACTIVATE_WAIT;
        // The target may take a moment to become active; after one second of unscaled time the
        // hint is dropped.
        yield return Wait.Until(() => target.ActiveInHierarchy || Time.Unscaled >= giveUpAt);
        if (!target.ActiveInHierarchy)
        {
            yield break;
        }

        var (isPressed, endAt) = (false, Time.Unscaled + CONTENT_OPEN_HINT_SECONDS);
        var button = target.GetInParent<Button>();
        button?.Clicked += MarkPressed;
        ContentLock_Hand.Instance.ShowHint(target, HintPosition);
        // The hint ends at the first of these: a press, five seconds, the target turning inactive,
        // the screen being covered, or the stage view leaving the front. If the target has no
        // button above it, the others still end it.
        yield return Wait.While(() => !isPressed && Time.Unscaled < endAt && target.ActiveInHierarchy && !IsCovered && IsStageViewInFront);
        button?.Clicked -= MarkPressed;
        ContentLock_Hand.Instance.HideHint();

        void MarkPressed() => isPressed = true;
    }

    private Routine CoShowAccountLinkNudgeIfNeeded()
    {
        mAccountLinkNudgeRunning = true;
        try
        {
            yield return FreeScreen;
            // Tested after the wait, because the login or the tutorial step may have changed
            // meanwhile.
            if (!NeedsAccountLinkNudge())
            {
                yield break;
            }

            // Saved before the question is asked, so a refusal also counts and the prompt does not
            // return until the next multiple of ten.
            GameSave.AccountLinkNudgeStage = AccountLinkNudgeMark;
            GameInstanceManager.Instance.SavePlayerPrefs();
            var answer = GlobalPopupManager.Instance.Ask(Strings.LINK_ACCOUNT_NUDGE_DESC, Strings.LINK_ACCOUNT_NUDGE_YES, Strings.LINK_ACCOUNT_NUDGE_NO);
            yield return answer;
            if (answer.Value)
            {
                yield return StartTask(AccountLinkFlow.CoOpenSelectorAndLink(onLinked: null));
            }
        }
        finally
        {
            mAccountLinkNudgeRunning = false;
        }
    }
}
