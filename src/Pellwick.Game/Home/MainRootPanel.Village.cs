/*
 * Moves between the stage view and the village by sliding the panel and the field camera together.
 * CoVillagePan does both directions: it blends from the current VillagePose to a target, then
 * switches the state flags and calls the matching arrival method. The pose stored on the way in is
 * the target on the way out, so leaving only makes sense after an entry. Arriving in the village
 * also plays the reveals of new buildings, collected before the pan so that the camera can start
 * at the first of them.
 */
namespace Pellwick.Game.Home;

// The village lies below the field in the same world: the camera pans down to it while this panel slides up out of the way.
partial class MainRootPanel
{
    private const float VILLAGE_SCROLL_DURATION = 0.45f;
    /// <summary>
    /// Waited between two reveals, with VILLAGE_REVEAL_SETTLE after the last. Three buildings take
    /// 2 × 0.22 + 0.42 = 0.86 seconds until the exclamation is updated.
    /// </summary>
    private const float VILLAGE_REVEAL_STAGGER = 0.22f;
    private const float VILLAGE_REVEAL_SETTLE = 0.42f;

    private bool mVillageRevealRunning;
    /// <summary>
    /// The panel and camera as they were just before the last entry.
    /// </summary>
    private VillagePose mVillageHome;

    public void EnterVillage()
    {
        if (!mVillageTransitionRunning && !mVillageViewActive && BuildController.IsVillageOpen())
        {
            StartTask(CoEnterVillage());
        }
    }

    public void OnClickBackToMain()
    {
        if (!mVillageTransitionRunning && mVillageViewActive)
        {
            StartTask(CoVillagePan(enter: false, instant: false));
        }
    }

    /// <summary>
    /// Does nothing when no village scroll is found.
    /// </summary>
    public void SetVillageScrollEnabled(bool isEnabled) => GetVillageScroll()?.ScrollEnabled = isEnabled;

    /// <summary>The buildings that wait to be shown to the player, from the top of the village down.</summary>
    public static List<BuildController> GetPendingReveals(VillageScroll? scroll) =>
        [.. (scroll?.Builds ?? []).Where(build => build.RevealPending).OrderByDescending(build => build.Node.Position.Y)];

    // The camera starts at the top of the village, or at the first building to be revealed.
    private static float VillageEntryHeight(VillageScroll? scroll, float halfHeight, List<BuildController> reveals) =>
        VillageScroll.ClampCenter(
        reveals.Count > 0 ? reveals[0].Node.Position.Y : float.MaxValue,
        scroll?.TopY ?? VillageScroll.TOP_LIMIT_Y,
        scroll?.EffectiveBottomY ?? VillageScroll.DEFAULT_BOTTOM_Y,
        halfHeight);

    private Routine CoEnterVillage()
    {
        // Waits for open popups to close. The player may have started another pan in that time, so
        // the two flags are tested again below.
        while (MainPopupBase.ActivePopup is not null)
        {
            yield return Wait.Frame;
        }

        if (!mVillageTransitionRunning && !mVillageViewActive)
        {
            yield return Wait.For(CoVillagePan(enter: true, instant: false));
        }
    }

    /// <summary>
    /// With instant the blend loop is skipped, so the end pose and the arrival are reached without
    /// yielding a frame. A field camera must exist, as the lookup is not checked.
    /// </summary>
    private Routine CoVillagePan(bool enter, bool instant)
    {
        mVillageTransitionRunning = true;
        var camera = FieldCamera.Find()!.Value;
        var from = new VillagePose(RectNode.AnchoredPosition, camera.Height, camera.Size);
        if (enter)
        {
            // Has to be stored before the first pose is applied, or the way back would end at a
            // half-moved panel.
            mVillageHome = from;
            ApplyRootBottomBarState();
        }

        // Scrolling would compete with the pan for the camera. ArriveInVillage turns it on again;
        // after leaving it stays off.
        SetVillageScrollEnabled(false);
        var scroll = GetVillageScroll();
        // Done before the size and the top and bottom limits are read for the target pose.
        scroll?.RecalculateBounds(VillageScroll.VILLAGE_ORTHO_DEFAULT);
        var to = mVillageHome;
        List<BuildController> reveals = [];
        if (enter)
        {
            scroll?.SetBottomInfoPinned(true);
            RefreshVillageFarmCrops();
            reveals = GetPendingReveals(scroll);
            var size = scroll?.RequiredOrthoDefault ?? VillageScroll.VILLAGE_ORTHO_DEFAULT;
            // The panel moves up by its own height, which takes it just out of view. The camera
            // aims at the first pending building or, when there is none, at float.MaxValue, which
            // the clamp turns into the highest allowed centre.
            to = new VillagePose(from.Panel + Vector2.UnitY * RectNode.Height, VillageEntryHeight(scroll, size * camera.Ratio, reveals),
                size);
        }

        // The factor t * t * (3 - 2 * t) starts and ends gently: 0.25 becomes about 0.16, 0.5
        // stays 0.5. Unscaled time keeps the pan moving when the game's time scale is 0.
        for (var elapsed = 0f; !instant && elapsed < VILLAGE_SCROLL_DURATION;)
        {
            elapsed += Time.UnscaledDelta;
            var t = Maths.Clamp01(elapsed / VILLAGE_SCROLL_DURATION);
            ApplyVillagePose(from.Towards(to, t * t * (3 - 2 * t)), camera);
            yield return Wait.Frame;
        }

        // Sets the exact target, which is also the only pose applied when instant is true.
        ApplyVillagePose(to, camera);
        // Both flags change without a yield between them, so IsInVillage has no gap on entry. The
        // bottom bar is updated after them.
        mVillageTransitionRunning = false;
        mVillageViewActive = enter;
        ApplyRootBottomBarState();
        if (enter)
        {
            ArriveInVillage(reveals);
        }
        else
        {
            ArriveFromVillage();
        }
    }

    private void ApplyVillagePose(VillagePose pose, FieldCamera camera)
    {
        RectNode.AnchoredPosition = pose.Panel;
        camera.Frame(pose.CameraY, pose.CameraSize);
    }

    private void ArriveInVillage(List<BuildController> reveals)
    {
        SetVillageScrollEnabled(true);
        if (reveals.Count > 0)
        {
            // The reveals are already in a list of their own, so marking the village as seen
            // cannot shorten it. The mark is stored before the animation, not after it.
            MarkVillageSeen();
            UpdateExclamation();
            mVillageRevealRunning = true;
            StartTask(CoPlayVillageReveals(reveals));
        }

        RefreshVillageCarrotHint();
    }

    private void ArriveFromVillage()
    {
        GetVillageScroll()?.SetBottomInfoPinned(false);
        SetRootBottomBarVisible(true);
        // Puts the framing for the coming battle back if it is not on at this point.
        if (!mPreBattleFramingOn)
        {
            ReassertPreBattleFraming(true);
        }

        UpdateExclamation();
        RefreshStartHint();
    }

    private Routine CoPlayVillageReveals(List<BuildController> reveals)
    {
        // The filter runs as the loop advances, so a building that disappears during an earlier
        // wait is skipped.
        foreach (var build in reveals.Where(build => build.Exists()))
        {
            build.PlayReveal();
            if (build != reveals[^1])
            {
                yield return Wait.RealSeconds(VILLAGE_REVEAL_STAGGER);
            }
        }

        yield return Wait.RealSeconds(VILLAGE_REVEAL_SETTLE);
        mVillageRevealRunning = false;
        UpdateExclamation();
    }

    private readonly record struct VillagePose(Vector2 Panel, float CameraY, float CameraSize)
    {
        public VillagePose Towards(VillagePose end, float t) =>
            new(Vector2.Lerp(Panel, end.Panel, t), Maths.Lerp(CameraY, end.CameraY, t), Maths.Lerp(CameraSize, end.CameraSize, t));
    }
}
