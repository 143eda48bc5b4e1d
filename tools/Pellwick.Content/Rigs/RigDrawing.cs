/*
 * Poses a rig at a given time and flattens what hangs from one bone into SVG markup. Slots are
 * drawn in order, later ones on top, and the same pose is then measured to frame the picture.
 */
using System.Text;

namespace Pellwick.Content.Rigs;

/// <summary>Flattens a posed rig into one picture.</summary>
public static class RigDrawing
{
    /// <summary>
    /// Art has y down and the world y up, so a slot's matrix is wrapped in both conversions to work
    /// on art coordinates.
    /// </summary>
    private static readonly Matrix3x2 sArtToWorld = Matrix3x2.CreateScale(1 / RigPicture.UNITS, -1 / RigPicture.UNITS);
    private static readonly Matrix3x2 sWorldToArt = Matrix3x2.CreateScale(RigPicture.UNITS, -RigPicture.UNITS);

    /// <summary>From the slot's picture to the rig's space, both in art units with y down.</summary>
    public static Matrix3x2 ArtMatrix(this RigPose pose, int slot) => sArtToWorld * pose.MatrixOf(slot) * sWorldToArt;

    public static RigPose Posed(RigData rig, RigClip? clip, float time)
    {
        var pose = new RigPose(rig);
        pose.Apply(clip, time);
        pose.Solve();
        return pose;
    }

    /// <summary>All that hangs from one bone, centred in a square.</summary>
    public static RigPicture Portrait(RigData rig, int bone, RigClip? clip)
    {
        var (pose, skin, markup) = (Posed(rig, clip, 0), rig.Skins[0], new StringBuilder());
        for (var slot = 0; slot < rig.Slots.Length; slot++)
        {
            // Slots outside the bone or fully transparent are emptied, not just skipped, because
            // Measure runs on this pose afterwards.
            if (!Descends(rig, rig.Slots[slot].Bone, bone) || pose.AlphaOf(slot) <= 0)
            {
                pose.Show(slot, RigAttachment.NONE);
            }
            else if (pose.PictureOf(slot, skin) is { } picture)
            {
                var m = pose.ArtMatrix(slot);
                var matrix = FormattableString.Invariant($"{m.M11:F3} {m.M12:F3} {m.M21:F3} {m.M22:F3} {m.M31:F1} {m.M32:F1}");
                markup.Append($"""<g transform="matrix({matrix})">{picture.Markup}</g>""");
            }
        }

        var box = pose.Measure(skin);
        // The longer side, rounded up, makes the square; half of it is then taken from the centre
        // to find the top left corner.
        var size = new Vector2(MathF.Ceiling(MathF.Max(box.Width, box.Height) * RigPicture.UNITS));
        return new RigPicture(markup.ToString(), Vector2.Round(Vector2.Transform(box.Center, sWorldToArt) - size / 2), size);
    }

    /// <summary>
    /// Climbs the parents and stops at bone 0, the root, whose parent is -1.
    /// </summary>
    private static bool Descends(RigData rig, int bone, int ancestor) =>
        bone == ancestor || (bone > 0 && Descends(rig, rig.Bones[bone].Parent, ancestor));
}
