/*
 * Answers the battle HUD's buttons: auto battle, giving up, draft info, the cameras, and a held
 * skill or rabbit. Actions that need an answer run as routines that wait for a popup, and the
 * others act at once. Giving up takes the longest path: CoGiveUp asks, stops auto battle and the
 * battle manager's tasks, lets SettleAbandonedBattle refund and save, and then ends the battle.
 * RefreshAutoBattleButton redraws from AutoBattleController, so it has to follow each change made
 * to that state here.
 */
namespace Pellwick.Game.Battle;

partial class BattleUIController
{
    public const float AUTO_BUTTON_Y = -95;
    public const float CAMERA_BUTTON_Y = -170;

    private int mRabbitCameraIndex;

    public void RefreshAutoBattleButton()
    {
        var view = References;
        var isShown = AutoBattleController.IsAutoBattleStage;
        // The switch alone isn't enough: the button is lit only if the stage allows auto battle
        // and the player has unlocked it.
        var isOn = isShown && AutoBattleController.IsUnlocked && AutoBattleController.IsOn;
        view.mRect_AutoBattle.SetActive(isShown);
        view.mObj_AutoBattleEffect.SetActive(isOn);
        // The camera button takes the auto button's place at -95 when that one is hidden, and
        // otherwise sits below it at -170.
        view.mObj_RabbitCamera.AnchoredPosition = view.mObj_RabbitCamera.AnchoredPosition.WithY(isShown ? CAMERA_BUTTON_Y : AUTO_BUTTON_Y);
        view.mButtonImage_AutoBattle.OnOffImage(isOn);
        view.mTextColor_AutoBattle.OnOffColor(isOn);
    }

    public void OnClickAutoBattle()
    {
        if (!AutoBattleController.IsUnlocked)
        {
            AutoBattleController.ShowUnlockMessage();
        }
        else if (AutoBattleController.IsOn)
        {
            StopAutoBattle();
        }
        else
        {
            StartTask(CoConfirmAutoBattle());
        }
    }

    public void OnClickGiveUp() => StartBattleTask(CoGiveUp());

    public void OnClickDraftInfo() => StartBattleTask(CoPauseFor(PopupSelectDraftInfo.OpenPopup()));

    public void OnClickCamera()
    {
        var save = Game.GameSave;
        // Steps to the next setting and wraps from High back to Low.
        save.CameraAnimation = save.CameraAnimation >= CameraAnimation.High ? CameraAnimation.Low : save.CameraAnimation + 1;
        CamAnimationController.Instance.MovingCamera(false);
    }

    public void OnClickRabbitCamera()
    {
        // Counts before it tests: with three living rabbits, presses from 0 give 1, 2 and 0 again.
        // Testing against the living count at each press also brings the index back to 0 after
        // deaths have left it too high.
        if (++mRabbitCameraIndex >= RabbitManager.Instance.AliveRabbitCount())
        {
            mRabbitCameraIndex = 0;
        }

        CamAnimationController.Instance.UpdatePositionForRabbit(mRabbitCameraIndex);
    }

    /// <summary>Shows how far a held skill reaches.</summary>
    public void OnClickDownSkill(BattleSkillSlot slot)
    {
        // Skills without a range and shooters that are gone show nothing. A shooter outside the
        // lanes has a negative LaneIndex and gets a width of twice the range, so a range of 3
        // gives 6; one in a lane gets the lane's width.
        if (slot is { SkillData.Range: > 0 and var height, Shooter: { IsDestroyed: false } shooter })
        {
            SkillRange?.Show(shooter.Node.Position, shooter.LaneIndex < 0 ? 2 * height : TowerManager.Instance.LaneWidth, height);
        }
    }

    public void OnClickUpSkill() => HideSkillRange();

    public void ShowRabbitInfoCard(RabbitController rabbit)
    {
        if (Node.ActiveInHierarchy)
        {
            RabbitInfoCard.Show(rabbit);
        }
    }

    public void HideRabbitInfoCard() => mRabbitInfoCard?.Hide();

    /// <summary>Kills still count, and an entry that was paid for with a video is given back.</summary>
    private static void SettleAbandonedBattle(BattleInfoBase battle)
    {
        // Collects the save keys of what was changed, so that one request at the end covers it
        // all.
        List<string> keys = [];
        switch (battle)
        {
            case StageBattleInfo stage:
                BattleManager.ReportWeeklyKills(stage.ProtoData.ID);
                break;
            case DailyWaveBattleInfo { EntryKind: WeeklyWaveEntryHelper.Kind.Ad } wave:
                WeeklyWaveEntryHelper.RestoreAd(wave.AdCountBefore);
                break;
            case MoonlightBattleInfo { EntryKind: MoonlightEntryHelper.Kind.Ad }:
                MoonlightEntryHelper.Refund(MoonlightEntryHelper.Kind.Ad);
                break;
            // Dungeons entered by ticket give back one ticket in place of the video, so the item
            // data must be saved too. Types for which TicketOf answers null fall through without a
            // refund.
            case { Ads: true } when TicketOf(battle.Type) is { } ticket:
                EventRewardHelper.Grant(ticket, 1);
                keys.Add(SaveKeys.ITEM_DATA);
                break;
        }

        UserManager.AddSaveKeyIf(battle.Ads, keys, SaveKeys.ADS_DATA);
        UserManager.AddSaveKeyIf(RabbitManager.Instance.ConsumeDeckPlacementDirty(), keys, SaveKeys.RABBIT_DECK);
        // With nothing changed, no request is queued.
        if (keys.Count > 0)
        {
            NetworkManager.Instance.QueueMultiSave<ResponseSimple>(keys, block: false);
        }
    }

    private static ItemType? TicketOf(BattleType type) => type switch
    {
        BattleType.Artifact => ItemType.ArtifactTicket,
        BattleType.DNA => ItemType.DNATicket,
        BattleType.Poison => ItemType.PoisonTicket,
        _ => null,
    };

    private void StopAutoBattle()
    {
        AutoBattleController.TurnOff(0);
        RefreshAutoBattleButton();
    }

    private Routine CoConfirmAutoBattle()
    {
        // The battle stands still while the question is open. UpdateTimeScale below must run on
        // either answer, and also when no popup opened, or the battle would stay frozen.
        Time.Scale = 0;
        if (GlobalPopupManager.Instance.Open(
            Strings.AUTO_BATTLE_NAME, Strings.AUTO_BATTLE_CONFIRM_DESC, Strings.CONFIRM, Strings.CANCEL) is { } answer)
        {
            yield return answer;
            if (answer.Value)
            {
                AutoBattleController.TurnOn();
                RefreshAutoBattleButton();
            }
        }

        Game.UpdateTimeScale();
    }

    private Routine CoGiveUp()
    {
        var givesUp = PopupBattleQuit.OpenPopup();
        yield return Wait.For(CoPauseFor(givesUp));
        // On a refusal nothing has been changed yet, so the battle can simply go on.
        if (!givesUp.Value)
        {
            yield break;
        }

        StopAutoBattle();
        Time.Scale = 1;
        var banner = PopupStageFailAnimation.OpenPopup();
        // The manager's tasks are stopped before the settlement, so they can't go on with the
        // battle while refunds are made and the banner plays.
        BattleManager.Instance.StopAllTasks();
        SettleAbandonedBattle(BattleInfo);
        // EndBattle waits for the banner to finish, but the refunds above are already queued for
        // saving by then.
        yield return banner;

        UserManager.UserData.LastLoginTime = GameInstanceManager.ServerTime;
        BattleController.EndBattle(0);
    }
}
