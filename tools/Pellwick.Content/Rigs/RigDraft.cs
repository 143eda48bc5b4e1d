/*
 * Gathers bones, slots, outfits, clips and points from recipe lines, then freezes them into a
 * compiled rig. Follow runs once for each recipe, bases first, so later lines can extend or
 * replace what earlier ones set; Build comes last, when the slot order is final. Two cursors steer
 * the lines: mOutfit takes colours and parts, and mClip takes the lines that the draft itself does
 * not read. Outfits name their slots instead of numbering them, since a slot inserted later shifts
 * the indexes.
 */
namespace Pellwick.Content.Rigs;

/// <summary>Follows the lines of a rig's recipe, after those of its plans, and builds the rig.</summary>
public sealed class RigDraft
{
    private const string WORN = "default";
    private const string AMBIENT_CLIP = "ambient";
    private const string PORTRAIT_CLIP = "portrait";

    /// <summary>
    /// Bones are only appended, and a parent must exist first, so a parent's index is lower than
    /// its child's and stored indexes stay good.
    /// </summary>
    private readonly List<RigBone> mBones = [new("root", -1, BonePose.Identity)];
    private readonly List<(string Name, int Bone, string Kind)> mSlots = [];
    /// <summary>
    /// The default skin is entered first and so becomes Skins[0], which the portrait is drawn with.
    /// </summary>
    private readonly OrderedDictionary<string, Outfit> mOutfits = new() { [RigData.DEFAULT_SKIN] = new Outfit() };
    private readonly OrderedDictionary<string, ClipDraft> mClips = [];
    private readonly OrderedDictionary<string, Vector2> mPoints = [];
    private readonly List<RigAttachment> mAttachments = [];
    private Outfit mOutfit = new();
    private ClipDraft? mClip;
    private int? mPortraitBone;

    /// <summary>
    /// Each recipe starts on the default skin with no clip open, so a skin or clip left open by a
    /// plan does not catch the lines of the next recipe.
    /// </summary>
    public void Follow(Recipe recipe)
    {
        (mOutfit, mClip) = (mOutfits[RigData.DEFAULT_SKIN], null);
        recipe.Lines.ForEach(Follow);
    }

    public CompiledRig Build(Word name, PartLibrary parts)
    {
        // One attachment for each slot and name that any outfit fills. This list must be complete
        // before the clips are built, because they are handed this draft, whose AttachmentIndex
        // searches it.
        var worn = mOutfits.Values.SelectMany(outfit => outfit.Parts.Keys).Distinct();
        mAttachments.AddRange(worn.Select(key => new RigAttachment(mSlots.FindIndex(slot => slot.Name == key.Slot), key.Attachment)));

        var clips = mClips.Values.Select(clip => clip.Build(this)).ToArray();
        // A slot starts with its "default" attachment, or index -1 if no outfit fills that. Each
        // skin is laid over the default one, so it needs to list only what differs.
        var data = new RigData
        {
            Name = name.Text,
            Bones = [.. mBones],
            Slots = [.. mSlots.Select((slot, i) => new RigSlot(slot.Name, slot.Bone, mAttachments.IndexOf(new RigAttachment(i, WORN))))],
            Attachments = [.. mAttachments],
            Skins = [.. mOutfits.Select(outfit => Dress(outfit.Key, outfit.Value.Over(mOutfits[RigData.DEFAULT_SKIN]), parts))],
            Clips = [.. clips.Where(clip => clip.Name is not (AMBIENT_CLIP or PORTRAIT_CLIP))],
            Ambient = clips.FirstOrDefault(clip => clip.Name == AMBIENT_CLIP),
            Points = [.. mPoints.Select(point => (point.Key, point.Value))],
        };
        // This clip only poses the portrait and is kept out of the rig's clips. Without it the
        // portrait is drawn with no clip applied.
        var sitting = clips.FirstOrDefault(clip => clip.Name == PORTRAIT_CLIP);
        return new CompiledRig(name, data, mPortraitBone is { } bone ? RigDrawing.Portrait(data, bone, sitting) : null);
    }

    public int BoneIndex(Word name) => Found(mBones.FindIndex(bone => bone.Name == name.Text), name, "bone");

    public int SlotIndex(Word name) => Found(mSlots.FindIndex(slot => slot.Name == name.Text), name, "slot");

    public int AttachmentIndex(int slot, Word name) => name.Text switch
    {
        "none" => RigAttachment.NONE,
        "-" => RigAttachment.UNCHANGED,
        _ => Found(mAttachments.IndexOf(new RigAttachment(slot, name.Text)), name, "attachment"),
    };

    private static int Found(int index, Word name, string what) => index >= 0 ? index : throw name.Error($"unknown {what} '{name.Text}'");

    /// <summary>
    /// Recipes measure in art units with y down, while the rig has y up, hence the minus here and
    /// on the angle in Placement.
    /// </summary>
    private static Vector2 Position(Word x, Word y) => new Vector2(x.Number, -y.Number) / RigPicture.UNITS;

    private static BonePose Placement(Word[] words)
    {
        if (words.Length is < 2 or > 5)
        {
            throw words[0].Error("expected 'X Y [ANGLE [SCALE [SCALE_Y]]]'");
        }

        // With four words the last is also the fourth, so "0 0 90 2" scales both axes by 2, while
        // "0 0 90 2 3" scales x by 2 and y by 3.
        var scale = words.Length > 3 ? new Vector2(words[3].Number, words[^1].Number) : Vector2.One;
        return new BonePose(Position(words[0], words[1]), words.Length > 2 ? -float.DegreesToRadians(words[2].Number) : 0, scale, 1);
    }

    private void Follow(Word[] line)
    {
        switch (line[0].Text, line[1..])
        {
            case ("bone", [var name, var parent, _, ..]):
                mBones.Add(mBones.Exists(bone => bone.Name == name.Text)
                    ? throw name.Error($"there is a bone '{name.Text}' already; move it with 'place'")
                    : new RigBone(name.Text, BoneIndex(parent), Placement(line[3..])));
                break;
            case ("place", [var name, _, ..]):
                // The whole setup is replaced: an angle or scale that the line omits goes back to
                // 0 or 1 instead of keeping the plan's value.
                mBones[BoneIndex(name)] = mBones[BoneIndex(name)] with { Setup = Placement(line[2..]) };
                break;
            case ("slot", [var name, var bone, .. var rest]):
                AddSlot(name, bone, rest);
                break;
            case ("point", [var name, var x, var y]):
                mPoints[name.Text] = Position(x, y);
                break;
            // "none" lets a rig cancel the portrait that its plan asked for.
            case ("portrait", [var bone]):
                mPortraitBone = bone.Text == "none" ? null : BoneIndex(bone);
                break;
            case ("colours", var pairs):
                Array.ForEach(pairs, pair => mOutfit.Colours[pair.Split('=').Left.Text] = pair.Split('=').Right);
                break;
            case ("wear", var parts):
                Array.ForEach(parts, Wear);
                break;
            case ("attach", [var slot, .. var pairs]):
                Array.ForEach(pairs, pair => Put(slot, pair.Split('=').Left.Text, pair.Split('=').Right));
                break;
            case ("skin", [var name]):
                // Naming an existing skin reopens it, so a rig can add to a skin of its plan.
                mOutfits.TryAdd(name.Text, new Outfit());
                mOutfit = mOutfits[name.Text];
                break;
            case ("clip", [var name, var duration, .. var rest]):
                BeginClip(name, duration, rest);
                break;
            case ("drop", var names):
                Array.ForEach(names, name => mClips.RemoveAt(ClipIndex(name)));
                break;
            // A known word with the wrong number of operands lands here too, and goes to the open
            // clip if there is one.
            default:
                (mClip ?? throw line[0].Error($"cannot read this '{line[0].Text}' line")).Add(line);
                break;
        }
    }

    private int ClipIndex(Word name) => Found(mClips.IndexOf(name.Text), name, "clip");

    private void AddSlot(Word name, Word bone, Word[] rest)
    {
        // "under" takes the other slot's index and pushes that slot up: with body and head, "slot
        // tail spine under head" gives body, tail, head. Otherwise the slot goes last, on top of
        // the rest.
        var (options, at) = rest is [.. var front, { Text: "under" }, var other] ? (front, SlotIndex(other)) : (rest, mSlots.Count);
        if (options.Length > 1 || mSlots.Exists(slot => slot.Name == name.Text))
        {
            throw name.Error("expected 'slot NEW_NAME BONE [KIND] [under SLOT]'");
        }

        mSlots.Insert(at, (name.Text, BoneIndex(bone), options.FirstOrDefault()?.Text ?? name.Text));
    }

    private void Wear(Word item)
    {
        // "hat=a+b" puts both parts in hat, while "hat.tall" puts the part of that very id in hat.
        var (slot, parts) = item.Text.Contains('=') ? item.Split('=') : (item.Split('.').Left, item);
        Put(slot, WORN, parts);
    }

    private void Put(Word slotOrKind, string attachment, Word parts)
    {
        // A kind reaches every slot of that kind, but only those added so far. With no match the
        // count less one is -1, which Found rejects.
        var slots = mSlots.FindAll(slot => slot.Name == slotOrKind.Text || slot.Kind == slotOrKind.Text);
        Found(slots.Count - 1, slotOrKind, "slot");
        slots.ForEach(slot => mOutfit.Parts[(slot.Name, attachment)] = parts);
    }

    private void BeginClip(Word name, Word duration, Word[] rest)
    {
        if (duration.Number <= 0 || rest is not ([] or [{ Text: "like" }, _, ..]))
        {
            throw name.Error("expected 'clip NAME SECONDS [like CLIP ...]', with SECONDS above 0");
        }

        mClip = new ClipDraft(name.Text, duration.Number);
        // Copying comes before the new clip is stored, so "clip idle 2 like idle" can build on the
        // idle clip that it replaces.
        foreach (var model in rest.Skip(1))
        {
            mClip.CopyFrom(mClips.GetAt(ClipIndex(model)).Value);
        }

        mClips[name.Text] = mClip;
    }

    /// <summary>
    /// Pictures line up with mAttachments by index, with null where the outfit has no part or says
    /// "none". The merged colours let a skin recolour parts that only the default skin lists.
    /// </summary>
    private RigSkin Dress(string name, Outfit outfit, PartLibrary parts) => new(name, [.. mAttachments.Select(attachment =>
        outfit.Parts.TryGetValue((mSlots[attachment.Slot].Name, attachment.Name), out var ids) && ids.Text != "none"
            ? parts.Paint(ids, new Palette(outfit.Colours))
            : null)]);
}
