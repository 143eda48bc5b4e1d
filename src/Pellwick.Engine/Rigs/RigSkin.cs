using System.Collections.Concurrent;

namespace Pellwick.Engine.Rigs;

/// <summary>A picture, or none, for each of the rig's attachments.</summary>
public sealed class RigSkin(string name, RigPicture?[] pictures)
{
    // Rigs that wear the same part in the same colours share its sprite, and so its room in the atlas.
    private static readonly ConcurrentDictionary<RigPicture, Sprite> sSprites = new();

    private readonly Sprite?[] mSprites = new Sprite?[pictures.Length];

    public string Name => name;

    public IReadOnlyList<RigPicture?> Pictures => pictures;

    internal Sprite SpriteOf(int attachment) => mSprites[attachment] ??= sSprites.GetOrAdd(pictures[attachment]!, static picture => SpriteOf(picture, null));

    /// <summary>Gives a picture the drawing that the content tool recorded for it, so that its document need not be read.</summary>
    internal static void Record(RigPicture picture, byte[] recording) => sSprites.TryAdd(picture, SpriteOf(picture, recording));

    private static Sprite SpriteOf(RigPicture picture, byte[]? recording) => Sprite.FromSvg(
        "", picture.ToSvg(picture.Size), picture.Size, pivot: null, border: default, pixelsPerUnit: RigPicture.UNITS, recording);
}
