using System.Collections.Concurrent;

namespace Pellwick.Engine.Rigs;

/// <summary>A baked cut-out figure. It never changes, so every figure of a kind, in every run, shares one.</summary>
public sealed class RigData
{
    public const string DEFAULT_SKIN = "default";

    private static readonly ConcurrentDictionary<string, RigData> sLoaded = new();

    private readonly Lazy<Rect> mBounds;

    public RigData() => mBounds = new Lazy<Rect>(() => new RigPose(this).Measure(Skins![0]));

    public required string Name { get; init; }
    public required RigBone[] Bones { get; init; }
    public required RigSlot[] Slots { get; init; }
    public required RigAttachment[] Attachments { get; init; }

    /// <summary>The default skin comes first.</summary>
    public required RigSkin[] Skins { get; init; }

    public required RigClip[] Clips { get; init; }

    /// <summary>Loops beneath whatever clip plays: blinking, beating wings, a turning halo.</summary>
    public RigClip? Ambient { get; init; }

    /// <summary>Named places on the figure, such as where its missiles start, in world units.</summary>
    public IReadOnlyList<(string Name, Vector2 Position)> Points { get; init; } = [];

    /// <summary>The box around the set-up pose, in world units.</summary>
    public Rect Bounds => mBounds.Value;

    /// <summary>The rig of that name in the running game's content, or null.</summary>
    public static RigData? Load(string name)
    {
        var path = Path.Combine(Runtime.Current.Host.ContentDirectory, RigFile.PathOf(name));
        if (sLoaded.TryGetValue(path, out var data))
        {
            return data;
        }

        return File.Exists(path) ? sLoaded.GetOrAdd(path, RigFile.Read(File.ReadAllBytes(path))) : null;
    }

    public RigClip? FindClip(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }

    public RigSkin? FindSkin(string name)
    {
        foreach (var skin in Skins)
        {
            if (skin.Name == name)
            {
                return skin;
            }
        }

        return null;
    }

    public bool HasSkin(string name) => FindSkin(name) != null;

    public bool HasAttachment(string slot, string name) => IndexOfAttachment(IndexOfSlot(slot), name) >= 0;

    internal int IndexOfSlot(string name) => Array.FindIndex(Slots, slot => slot.Name == name);

    internal int IndexOfAttachment(int slot, string name) => Array.IndexOf(Attachments, new RigAttachment(slot, name));
}
