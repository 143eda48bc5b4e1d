using System.Collections.Concurrent;

namespace Pellwick.Engine.Graphics;

/// <summary>The baked art of one bundle, and its file format.</summary>
public sealed class SpriteBundle
{
    public const string FOLDER = "art";
    public const string EXTENSION = ".sprites";

    private static readonly ConcurrentDictionary<string, Lazy<SpriteBundle>> sOpened = new();

    private readonly Dictionary<string, Sprite> mByName;

    private SpriteBundle(Sprite[] sprites)
    {
        Sprites = sprites;
        mByName = sprites.ToDictionary(sprite => sprite.Name);
    }

    /// <summary>In the order of their source files.</summary>
    public IReadOnlyList<Sprite> Sprites { get; }

    public static IEnumerable<string> Names(string contentDirectory)
    {
        var folder = Path.Combine(contentDirectory, FOLDER);
        return Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*" + EXTENSION).Select(file => Path.GetFileNameWithoutExtension(file)).Order()
            : [];
    }

    /// <summary>Read once in a process. A bundle that does not exist is empty.</summary>
    public static SpriteBundle Open(string contentDirectory, string bundle) => sOpened.GetOrAdd(
        Path.Combine(contentDirectory, FOLDER, bundle + EXTENSION), path => new Lazy<SpriteBundle>(() => Read(path))).Value;

    /// <summary>Parses all art ahead of its use, so that no window stutters when it first opens. Meant for a background thread.</summary>
    public static void Preload(string contentDirectory)
    {
        foreach (var sprite in Names(contentDirectory).SelectMany(bundle => Open(contentDirectory, bundle).Sprites))
        {
            var art = (SvgArtwork)sprite.Artwork;
            var isRecorded = art.IsRecorded;
            try
            {
                art.Read();
            }
            catch (Exception)
            {
                // Broken art is logged by the run that comes to draw it.
            }

            // Gives the drawing thread its turn at the document reader.
            if (!isRecorded)
            {
                Thread.Sleep(1);
            }
        }
    }

    public static byte[] Write(IReadOnlyCollection<BakedSprite> sprites)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(sprites.Count);
        foreach (var (name, svg, size, pivot, border, pixelsPerUnit) in sprites)
        {
            writer.Write(name);
            writer.Write(svg);
            var recording = SvgArtwork.Record(svg, size);
            writer.Write(recording.Length);
            writer.Write(recording);
            var (left, bottom, right, top) = border;
            foreach (var number in (float[])[size.X, size.Y, pivot.X, pivot.Y, left, bottom, right, top, pixelsPerUnit])
            {
                writer.Write(number);
            }
        }

        return bytes.ToArray();
    }

    public Sprite? Find(string name) => mByName.GetValueOrDefault(name);

    private static SpriteBundle Read(string path)
    {
        if (!File.Exists(path))
        {
            return new SpriteBundle([]);
        }

        using var reader = new BinaryReader(File.OpenRead(path));
        var sprites = new Sprite[reader.ReadInt32()];
        for (var i = 0; i < sprites.Length; i++)
        {
            var (name, svg, recording) = (reader.ReadString(), reader.ReadString(), reader.ReadBytes(reader.ReadInt32()));
            sprites[i] = Sprite.FromSvg(
                name, svg, new Vector2(Next(), Next()), new Vector2(Next(), Next()), new SpriteBorder(Next(), Next(), Next(), Next()), Next(),
                recording);
        }

        return new SpriteBundle(sprites);

        float Next() => reader.ReadSingle();
    }
}
