/*
 * OpenPopup resets the state left by the last showing, fills in icon and text, and starts
 * CoAnimate. That routine plays the lock clip, then flies the icon to its anchor or holds it
 * still, and closes the popup. A skip request ends every waiting loop early, but the routines
 * still run to their end, so final poses are reached. Time is counted unscaled.
 */
namespace Pellwick.Game.Home;

/// <summary>Announces one newly opened content: its padlock breaks, and its icon flies to the button that leads there.</summary>
public sealed partial class PopupContentOpen : PopupBase
{
    private const string ARRIVAL_EFFECT = "Text_Effect_45";
    private const int ARRIVAL_EFFECT_SCALE = 50;
    private const float PHASE_SECONDS = 0.5f;
    private const float STILL_SECONDS = 1.5f;
    private const float LONGEST_LOCK_SECONDS = 2;
    private const float RISE_SCALE = 1.3f;

    private static readonly Vector2 sRestPosition = new(0, 40), sRisePosition = new(0, 80);

    private RectNode? mDest;
    private bool mIsClose;
    private bool mIsAnimating;
    private bool mSkipRequested;

    public WindowResult OpenPopup(ContentOpenProto proto)
    {
        var result = OpenForResult();
        mIsClose = mSkipRequested = false;
        // Both are put back to rest here, since the popup may have closed in the middle of the
        // clip.
        mAnim_Lock.Enabled = false;
        mRect_LockEffect.SetActive(false);
        mDest = ContentOpenAnchorSet.Resolve(proto.ContentType);
        mImage_Icon.Sprite = mSprites[proto.ContentType] ?? ContentOpenAnchorSet.BorrowIconFrom(mDest);
        // With no sprite the image is turned off, and CoAnimate reads that as a reason not to fly.
        mImage_Icon.Enabled = mImage_Icon.Sprite is not null;
        Pose(sRestPosition, 1);

        var (name, unlocked) = (ContentOpenAnnouncer.GetDisplayName(proto), StringTable.GetString(Strings.CONTENT_OPEN));
        mText_Desc.Text = name.Length == 0 ? unlocked : $"<color=#8AFB26>{name}</color>\n{unlocked}";
        StartTask(CoAnimate());
        return result;
    }

    public override void Close()
    {
        // Both the end of CoAnimate and a back press lead here, and the flag lets only the first
        // one through until the next OpenPopup.
        if (!mIsClose)
        {
            StopAllTasks();
            (mIsClose, mIsAnimating) = (true, false);
            base.Close();
        }
    }

    /// <summary>The first press skips the animation, and a second closes at once.</summary>
    public override void OnBackButton()
    {
        if (mIsAnimating && !mSkipRequested)
        {
            mSkipRequested = true;
        }
        else
        {
            Close();
        }
    }

    private Routine CoAnimate()
    {
        mIsAnimating = true;
        SoundManager.Instance.PlayUISound(EffectSoundType.GotChaGetItem);
        yield return Wait.For(CoPlayLockAnim());
        // The destination is checked only after the lock clip, because the anchor may have been
        // destroyed while it played.
        var canFly = mImage_Icon.Enabled && mDest.Exists();
        yield return Wait.For(canFly ? CoFly(mDest!) : CoSkippable(STILL_SECONDS));
        Close();
    }

    private Routine CoPlayLockAnim()
    {
        mAnim_Lock.Speed = 1;
        mAnim_Lock.Play();
        // The time limit ends the wait even if the animator never reports its end.
        for (var waited = 0f; mAnim_Lock.NormalizedTime < 1 && !mSkipRequested && waited < LONGEST_LOCK_SECONDS; waited += Time.UnscaledDelta)
        {
            yield return Wait.Frame;
        }

        mAnim_Lock.Enabled = false;
        // Set by hand, since a skip can stop the clip while the lock is still visible.
        mRect_Lock.LocalScale = Vector2.Zero;
        mRect_LockEffect.SetActive(false);
    }

    private Routine CoFly(RectNode destination)
    {
        // Lifts the icon from y 40 to 80 while it grows to 1.3.
        yield return Wait.For(CoSkippable(PHASE_SECONDS, t => Pose(Vector2.Lerp(mRect_Icon.AnchoredPosition, sRisePosition, t), Maths.Lerp(1, RISE_SCALE, t))));
        var parent = (RectNode)mRect_Icon.Parent!;
        // The anchor sits elsewhere in the interface, so its centre goes through screen space into
        // the coordinates of the icon's parent.
        var end = parent.ScreenToLocal(destination.ScreenRect.Center);
        // The icon shrinks as it travels: halfway there its scale is 0.65, and on arrival 0.
        yield return Wait.For(CoSkippable(PHASE_SECONDS, t => Pose(Vector2.Lerp(sRisePosition, end, t), RISE_SCALE * (1 - t))));
        EffectManager.Instance.PlayEffect(ARRIVAL_EFFECT, parent, new Vector3(end, 0), ARRIVAL_EFFECT_SCALE);
        yield return Wait.For(CoSkippable(PHASE_SECONDS));
    }

    /// <param name="show">Gets the share of the time that has passed, and always 1 at the end.</param>
    private Routine CoSkippable(float seconds, Action<float>? show = null)
    {
        for (var elapsed = 0f; elapsed < seconds && !mSkipRequested; elapsed += Time.UnscaledDelta)
        {
            show?.Invoke(elapsed / seconds);
            yield return Wait.Frame;
        }

        // Runs after a skip too, so a phase cut short still lands on its final pose. Without it,
        // the icon would stop partway.
        show?.Invoke(1);
    }

    private void Pose(Vector2 position, float scale) => (mRect_Icon.AnchoredPosition, mRect_Icon.LocalScale) = (position, new Vector2(scale));
}
