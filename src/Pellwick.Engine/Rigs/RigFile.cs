/*
 * Turns a rig into bytes and back. The stream has no field names or tags, so Read must ask for the
 * same types in the same order as Write puts them down; change both together. Pictures come first
 * because skins refer to them by index. Names and counts go through the binary writer and reader,
 * other values as raw memory.
 */
using System.Runtime.InteropServices;

namespace Pellwick.Engine.Rigs;

/// <summary>The baked form of a rig. The content tool writes it with each build, so it carries no version.</summary>
public static class RigFile
{
    public static string PathOf(string rigName) => $"rigs/{rigName}.rig";

    public static byte[] Write(RigData rig)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // A picture that several skins share is stored once, and empty places in a skin are left
        // out.
        var pictures = rig.Skins.SelectMany(skin => skin.Pictures).OfType<RigPicture>().Distinct().ToArray();

        List(pictures, picture =>
        {
            Named(picture.Markup, picture.Corner, picture.Size);
            // The artwork is recorded here, at write time, so Read only hands the bytes on. The
            // length goes first, since Read cannot tell otherwise where they end.
            var recording = SvgArtwork.Record(picture.ToSvg(picture.Size), picture.Size);
            writer.Write(recording.Length);
            writer.Write(recording);
        });
        writer.Write(rig.Name);
        List(rig.Bones, bone => Named(bone.Name, bone.Parent, bone.Setup));
        List(rig.Slots, slot => Named(slot.Name, slot.Bone, slot.SetupAttachment));
        List(rig.Attachments, attachment => Tagged(attachment.Name, attachment.Slot));
        List(rig.Skins, skin =>
        {
            writer.Write(skin.Name);
            // An empty place becomes -1, which Read turns back into null.
            List(skin.Pictures, picture => Value(Array.IndexOf(pictures, picture)));
        });
        List(rig.Clips, Clip);
        // An optional clip is stored as a list of none or one.
        List<RigClip>(rig.Ambient == null ? [] : [rig.Ambient], Clip);
        List(rig.Points, point => Tagged(point.Name, point.Position));
        return stream.ToArray();

        void Clip(RigClip clip)
        {
            Tagged(clip.Name, clip.Duration);
            List(clip.Tracks, track =>
            {
                Value(track.Target);
                Value(track.Channel);
                List(track.Keys, key =>
                {
                    Value(key.Phase);
                    Value(key.Value);
                    Value(key.Ease);
                });
            });
            List(clip.Events, e => Tagged(e.Name, e.Time));
        }

        void Named<T1, T2>(string name, T1 first, T2 second) where T1 : unmanaged where T2 : unmanaged
        {
            Tagged(name, first);
            Value(second);
        }

        void Tagged<T>(string name, T value) where T : unmanaged
        {
            writer.Write(name);
            Value(value);
        }

        // Copies the value's memory as it lies, so the order of a struct's fields is part of the
        // format: a BonePose is six floats, 24 bytes. The width follows from the argument's type,
        // which Read has to name itself.
        void Value<T>(T value) where T : unmanaged => writer.Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

        void List<T>(IReadOnlyList<T> items, Action<T> write)
        {
            writer.Write(items.Count);
            foreach (var item in items)
            {
                write(item);
            }
        }
    }

    /// <summary>
    /// Bytes that end too early, or an empty array, raise an EndOfStreamException.
    /// </summary>
    public static RigData Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var pictures = List(() =>
        {
            var picture = new RigPicture(reader.ReadString(), Value<Vector2>(), Value<Vector2>());
            // Ties the stored recording to the picture before any skin refers to it.
            RigSkin.Record(picture, reader.ReadBytes(reader.ReadInt32()));
            return picture;
        });
        // Initializers and arguments run in the order they are written, and each one moves the
        // reader on. Reordering these lines would misread the file; the named arguments of
        // RigAttachment let the name be read before the slot.
        return new RigData
        {
            Name = reader.ReadString(),
            Bones = List(() => new RigBone(reader.ReadString(), Value<int>(), Value<BonePose>())),
            Slots = List(() => new RigSlot(reader.ReadString(), Value<int>(), Value<int>())),
            Attachments = List(() => new RigAttachment(Name: reader.ReadString(), Slot: Value<int>())),
            Skins = List(() => new RigSkin(reader.ReadString(), List(() => pictures.ElementAtOrDefault(Value<int>())))),
            Clips = List(Clip),
            Ambient = List(Clip).FirstOrDefault(),
            Points = List(() => (reader.ReadString(), Value<Vector2>())),
        };

        RigClip Clip() => new(reader.ReadString(), Value<float>(), List(Track), List(Event));

        RigEvent Event() => new(reader.ReadString(), Value<float>());

        RigTrack Track() => new(Value<int>(), Value<RigChannel>(), List(Key));

        RigKey Key() => new(Value<float>(), Value<float>(), Value<RigEase>());

        T Value<T>() where T : unmanaged
        {
            T value = default;
            reader.ReadExactly(MemoryMarshal.AsBytes(new Span<T>(ref value)));
            return value;
        }

        // The count is read before the first item, and the items are then read one by one in
        // order.
        T[] List<T>(Func<T> read) => [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => read())];
    }
}
