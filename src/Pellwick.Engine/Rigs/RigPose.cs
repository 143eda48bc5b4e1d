/*
 * Turns a rig's set-up pose and its clips into one matrix and one alpha per bone and one
 * attachment per slot. Clips change bone values that are local to the parent bone, and Solve then
 * multiplies them down the hierarchy. Until Solve runs, matrices and alphas still hold the
 * previous result, whereas attachments change at once. RigPlayer keeps two of these, resets them
 * for each sample and blends one into the other before solving.
 */
namespace Pellwick.Engine.Rigs;

/// <summary>A rig's bones and slots at one moment: <see cref="Reset"/>, apply clips, then <see cref="Solve"/>.</summary>
public sealed class RigPose
{
    private readonly RigData mData;
    private readonly BonePose[] mLocal;
    private readonly Matrix3x2[] mMatrices;
    private readonly float[] mAlphas;
    private readonly int[] mShown;

    public RigPose(RigData data)
    {
        mData = data;
        mLocal = new BonePose[data.Bones.Length];
        mMatrices = new Matrix3x2[data.Bones.Length];
        mAlphas = new float[data.Bones.Length];
        mShown = new int[data.Slots.Length];
        Reset();
        Solve();
    }

    /// <summary>From the slot's picture to the rig's own space.</summary>
    public Matrix3x2 MatrixOf(int slot) => mMatrices[mData.Slots[slot].Bone];

    public float AlphaOf(int slot) => mAlphas[mData.Slots[slot].Bone];

    public int AttachmentOf(int slot) => mShown[slot];

    /// <summary>
    /// A negative attachment means an empty slot, and a skin may lack a picture for a valid one, so
    /// callers must expect null either way.
    /// </summary>
    public RigPicture? PictureOf(int slot, RigSkin skin) => mShown[slot] < 0 ? null : skin.Pictures[mShown[slot]];

    public void Reset()
    {
        for (var bone = 0; bone < mLocal.Length; bone++)
        {
            mLocal[bone] = mData.Bones[bone].Setup;
        }

        for (var slot = 0; slot < mShown.Length; slot++)
        {
            mShown[slot] = mData.Slots[slot].SetupAttachment;
        }
    }

    public void Show(int slot, int attachment)
    {
        if (attachment != RigAttachment.UNCHANGED)
        {
            mShown[slot] = attachment;
        }
    }

    /// <summary>Lays the clip, as it is after so many seconds, over the pose.</summary>
    public void Apply(RigClip? clip, float time)
    {
        if (clip == null)
        {
            return;
        }

        var phase = time / clip.Duration;
        foreach (var track in clip.Tracks)
        {
            var value = track.Evaluate(phase);
            if (track.Channel == RigChannel.Show)
            {
                Show(track.Target, (int)value);
            }
            else
            {
                // Drives add to or multiply what is already there, so a second clip stacks on the
                // first, while a shown attachment simply replaces the earlier one.
                Drive(ref mLocal[track.Target], track.Channel, value);
            }
        }
    }

    /// <summary>Keeps only so much (0 to 1) of this pose's bones, and takes the rest from another.</summary>
    public void BlendFrom(RigPose other, float amount)
    {
        // With 0.02 of the player's 0.08 blend seconds left, the amount is 0.75. Only bones mix;
        // this pose keeps its own attachments.
        for (var bone = 0; bone < mLocal.Length; bone++)
        {
            mLocal[bone] = BonePose.Blend(other.mLocal[bone], mLocal[bone], amount);
        }
    }

    public void Solve()
    {
        // A parent must come before its children in the array, or they would pick up its matrix
        // from the last solve.
        for (var bone = 0; bone < mLocal.Length; bone++)
        {
            var parent = mData.Bones[bone].Parent;
            mMatrices[bone] = parent < 0 ? mLocal[bone].Matrix : mLocal[bone].Matrix * mMatrices[parent];
            mAlphas[bone] = parent < 0 ? mLocal[bone].Alpha : mLocal[bone].Alpha * mAlphas[parent];
        }
    }

    /// <summary>The box around all that the solved pose shows.</summary>
    public Rect Measure(RigSkin skin)
    {
        // Starts as null because an empty box would pull the origin into the union.
        Rect? all = null;
        for (var slot = 0; slot < mShown.Length; slot++)
        {
            if (PictureOf(slot, skin) is { } picture && AlphaOf(slot) > 0)
            {
                var box = picture.Bounds.Transformed(MatrixOf(slot));
                all = all?.Union(box) ?? box;
            }
        }

        return all ?? default;
    }

    private static void Drive(ref BonePose bone, RigChannel channel, float value)
    {
        switch (channel)
        {
            case RigChannel.X:
                bone.Position += new Vector2(value, 0);
                break;
            case RigChannel.Y:
                bone.Position += new Vector2(0, value);
                break;
            case RigChannel.Turn:
                bone.Angle += value;
                break;
            case RigChannel.Scale:
                bone.Scale *= value;
                break;
            case RigChannel.ScaleX:
                bone.Scale *= new Vector2(value, 1);
                break;
            case RigChannel.ScaleY:
                bone.Scale *= new Vector2(1, value);
                break;
            case RigChannel.Squash:
                // Width makes up for height: 0.5 doubles the width and 2 halves it. The floor of
                // 0.1 limits widening to ten times and keeps a zero from dividing.
                bone.Scale *= new Vector2(1 / MathF.Max(value, 0.1f), value);
                break;
            case RigChannel.Alpha:
                bone.Alpha *= value;
                break;
        }
    }
}
