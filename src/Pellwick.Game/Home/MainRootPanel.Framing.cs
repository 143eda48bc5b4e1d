/*
 * Moves the field camera between its battle pose and a lowered pose for the time between battles.
 * ApplyPreBattleFraming and RestoreBattleFraming set whether the lowered pose is wanted, and
 * ReassertPreBattleFraming computes it from the camera's home height and size. CoFramingTween
 * eases the camera there and records in mPreBattleFramingOn, at the end of the move, which pose
 * now holds. While a tween runs that flag still tells of the old pose, so checks ask for both.
 */
namespace Pellwick.Game.Home;

// Between battles the camera sinks, which lifts the farms clear of the buttons.
partial class MainRootPanel
{
    private const float FRAMING_TWEEN_DURATION = 0.32f;
    private const float PRE_BATTLE_RAISE_MAX = 0.3f;

    /// <summary>The share of the screen's height by which the field is lifted.</summary>
    private readonly float mPreBattleRaise = 0.2f;

    private readonly float mPreBattleZoom = 1;
    private bool mPreBattleFramingWanted;
    private bool mPreBattleFramingOn;
    /// <summary>
    /// Read from the camera once and then kept, so a lowered camera is never taken for the home
    /// height.
    /// </summary>
    private float? mBattleCamHomeY;
    private float mBattleOrthoHome;
    private TaskHandle? mFramingTween;

    /// <summary>The terrain whose preparation is being waited for.</summary>
    private string? mPreBattleFramingWaitScene;

    private bool IsFramingTweenRunning => mFramingTween is { IsRunning: true };

    public void ApplyPreBattleFraming(bool instant)
    {
        // Does nothing when the framing is wanted already; ReassertPreBattleFraming is the call
        // that repeats it.
        if (!mPreBattleFramingWanted)
        {
            mPreBattleFramingWanted = true;
            ReassertPreBattleFraming(instant);
        }
    }

    public void ReassertPreBattleFraming(bool instant)
    {
        // The wish stays recorded when this returns early, so a later call can still carry it out.
        if (!mPreBattleFramingWanted || PlayState == MainPlayState.InBattle || mAutoSortiePending || IsInVillage
            || FieldCamera.Find() is not { } camera)
        {
            return;
        }

        // Read from a camera that is zoomed already, the size would grow with every focus.
        if (!mPreBattleFramingOn && !IsFramingTweenRunning)
        {
            mBattleOrthoHome = camera.Size;
        }

        var homeY = mBattleCamHomeY ??= camera.Height;
        var size = mBattleOrthoHome * Math.Max(mPreBattleZoom, 1);
        // Lowers the camera by a share of the view: home height 0, size 5, ratio 1 and raise 0.2
        // give 0 - 5 * 1 * 0.2 * 2 = -2.
        var height = homeY - size * camera.Ratio * Maths.Clamp(mPreBattleRaise, 0, PRE_BATTLE_RAISE_MAX) * 2;
        // A camera that is lowered already is set in place without playing the move again.
        StartFramingTween(camera, height, size, toPreBattle: true, instant || mPreBattleFramingOn);
    }

    public void RestoreBattleFraming(bool instant)
    {
        mPreBattleFramingWanted = false;
        if (!mPreBattleFramingOn && !IsFramingTweenRunning)
        {
            return;
        }

        if (FieldCamera.Find() is { } camera && mBattleCamHomeY is { } homeY)
        {
            StartFramingTween(camera, homeY, mBattleOrthoHome, toPreBattle: false, instant);
        }
        else
        {
            // Without a camera there is nothing to move, and the flag alone is put right.
            mPreBattleFramingOn = false;
        }
    }

    private Routine CoApplyPreBattleFramingAfter(StageProto stage)
    {
        var terrain = stage.BattleSceneName;
        yield return Wait.For(BattleSceneManager.Instance.PrepareFieldAndWait(stage));
        // Another stage may have been chosen during the wait, and its own routine then does the
        // framing.
        if (mPreBattleFramingWaitScene != terrain)
        {
            yield break;
        }

        mPreBattleFramingWaitScene = null;
        // A stage without a scene name has no terrain to check.
        if (IsFieldIdle && (terrain.Length == 0 || BattleSceneManager.Instance.IsFieldPrepared(terrain)))
        {
            mPreBattleFramingWanted = true;
            ReassertPreBattleFraming(instant: false);
        }
    }

    private void StartFramingTween(FieldCamera camera, float height, float size, bool toPreBattle, bool instant)
    {
        // Two tweens would both write the camera in the same frame. The new one starts from
        // wherever the old one left it.
        StopTask(ref mFramingTween);
        mFramingTween = StartTask(CoFramingTween(camera, height, size, toPreBattle, instant ? 0 : FRAMING_TWEEN_DURATION));
    }

    private Routine CoFramingTween(FieldCamera camera, float height, float size, bool toPreBattle, float duration)
    {
        var (fromHeight, fromSize) = (camera.Height, camera.Size);
        // A duration of 0 skips the loop, so the camera lands at once and nothing is divided by 0.
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.UnscaledDelta;
            var share = Maths.Clamp01(elapsed / duration);
            // Slow at both ends: a share of 0.25 gives 0.0625 * 2.5 = 0.156, and 0.5 stays 0.5.
            var eased = share * share * (3 - 2 * share);
            camera.Frame(Maths.Lerp(fromHeight, height, eased), Maths.Lerp(fromSize, size, eased));
            yield return Wait.Frame;
            if (IsInVillage)
            {
                // The camera serves the village now, so neither the final pose nor the flag is
                // written.
                yield break;
            }
        }

        camera.Frame(height, size);
        mPreBattleFramingOn = toPreBattle;
    }
}
