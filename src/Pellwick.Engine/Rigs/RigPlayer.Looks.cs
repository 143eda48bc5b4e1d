using System.Runtime.CompilerServices;

namespace Pellwick.Engine.Rigs;

public sealed partial class RigPlayer
{
    private const float BLEND_SECONDS = 0.08f;

    private RigSkin? mSkin;
    private RigPose? mPose;
    private RigPose? mFadingPose;
    private int[] mChosenAttachments = [];
    private RigClip? mFadingClip;
    private float mFadingTime;
    private float mBlendLeft;
    private float mAmbientTime;

    public Color Tint { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public string? Skin => mSkin?.Name;

    /// <summary>The box around the set-up pose, in world units.</summary>
    public Rect Bounds
    {
        get
        {
            var box = mData?.Bounds ?? default;
            return FlipX ? new Rect(-box.Max.X, box.Min.Y, box.Width, box.Height) : box;
        }
    }

    /// <summary>False, with nothing changed, when the rig lacks the skin.</summary>
    public bool SetSkin(string name)
    {
        var skin = mData?.FindSkin(name);
        mSkin = skin ?? mSkin;
        return skin != null;
    }

    /// <summary>Dresses a slot, or empties it with null, until <see cref="SetToSetupPose"/>. False when either name is unknown.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = mData?.IndexOfSlot(slotName) ?? -1;
        if (slot < 0)
        {
            return false;
        }

        var attachment = attachmentName == null ? RigAttachment.NONE : mData!.IndexOfAttachment(slot, attachmentName);
        if (attachmentName != null && attachment < 0)
        {
            return false;
        }

        mChosenAttachments[slot] = attachment;
        return true;
    }

    /// <summary>Forgets chosen attachments and all that is left of the previous clip, so the current one shows at once.</summary>
    public void SetToSetupPose()
    {
        Array.Fill(mChosenAttachments, RigAttachment.UNCHANGED);
        mBlendLeft = 0;
    }

    /// <summary>The figure as it stands now, or null without a rig. The next call reuses the object.</summary>
    public RigPose? Pose()
    {
        if (mPose == null || mFadingPose == null)
        {
            return null;
        }

        Sample(mPose, Clip, ClipTime);
        if (mBlendLeft > 0)
        {
            Sample(mFadingPose, mFadingClip, mFadingTime);
            mPose.BlendFrom(mFadingPose, 1 - mBlendLeft / BLEND_SECONDS);
        }

        mPose.Solve();
        return mPose;
    }

    /// <param name="toScreen">From the rig's own world units to pixels.</param>
    internal void Draw(DrawList list, Matrix3x2 toScreen, Color tint)
    {
        tint *= Tint;
        if (tint.A <= 0 || Pose() is not { } pose)
        {
            return;
        }

        if (FlipX)
        {
            toScreen = Matrix3x2.CreateScale(-1, 1) * toScreen;
        }

        var (transform, snap) = (list.Transform, list.SnapToPixels);
        list.SnapToPixels = false;
        for (var slot = 0; slot < mChosenAttachments.Length; slot++)
        {
            if (pose.PictureOf(slot, mSkin!) is { } picture)
            {
                list.Transform = pose.MatrixOf(slot) * toScreen;
                list.Draw(mSkin!.SpriteOf(pose.AttachmentOf(slot)), picture.Bounds, tint.WithAlpha(tint.A * pose.AlphaOf(slot)));
            }
        }

        (list.Transform, list.SnapToPixels) = (transform, snap);
    }

    private void CreatePoses()
    {
        mPose = mData == null ? null : new RigPose(mData);
        mFadingPose = mData == null ? null : new RigPose(mData);
        mChosenAttachments = new int[mData?.Slots.Length ?? 0];

        // A crowd must not blink as one, and looks must not draw on the game's random numbers.
        mAmbientTime = RuntimeHelpers.GetHashCode(this) % 1000 / 1000f * (mData?.Ambient?.Duration ?? 0);
    }

    private void Sample(RigPose pose, RigClip? clip, float time)
    {
        pose.Reset();
        for (var slot = 0; slot < mChosenAttachments.Length; slot++)
        {
            pose.Show(slot, mChosenAttachments[slot]);
        }

        pose.Apply(mData!.Ambient, mAmbientTime);
        pose.Apply(clip, time);
    }

    // Only a clip that is cut short fades out. One that has played to its end may have left the figure anywhere, or nowhere.
    private void BeginBlend()
    {
        if (Clip != null && ClipTime > 0)
        {
            (mFadingClip, mFadingTime) = (Clip, ClipTime);
            mBlendLeft = ClipTime < Clip.Duration ? BLEND_SECONDS : 0;
        }
    }

    private void AdvanceLooks(float seconds)
    {
        mBlendLeft -= MathF.Min(seconds, mBlendLeft);
        if (mData?.Ambient is { } ambient)
        {
            mAmbientTime = (mAmbientTime + seconds) % ambient.Duration;
        }
    }
}
