/*
 * Loads the kit's pictures by name and derives coloured variants from those drawn in green. The
 * named properties go through the one-argument Get, which throws when a picture is missing, while
 * Icon logs and returns null. Toned methods go through the two-argument Get, which recolours on
 * first request and keeps the result in a shared cache. PrepareTones fills that cache ahead of
 * use, so later requests find their variants ready made.
 */
using System.Collections.Concurrent;

namespace Pellwick.Game.UI;

/// <summary>The kit's pictures, from the bundle "UI".</summary>
public static class Skin
{
    public const string BUNDLE = "UI";

    /// <summary>
    /// Keyed by the green picture and the wanted tone. Entries are not removed, so a variant stays
    /// for the life of the process.
    /// </summary>
    private static readonly ConcurrentDictionary<(Sprite, Tone), Sprite> sToned = new();

    // The pictures that come in every tone.
    private static readonly string[] sTonedNames = ["button", "button_round", "plate", "tile", "tag", "tab", "ribbon", "bar_fill"];
    /// <summary>
    /// 0 until the first call of PrepareTones, then 1 for good.
    /// </summary>
    private static int sTonesPrepared;

    public static Sprite Close => Get("close");
    public static Sprite Back => Get("back");
    public static Sprite Plus => Get("plus");
    public static Sprite Minus => Get("minus");
    public static Sprite Check => Get("check");
    public static Sprite Next => Get("next");
    public static Sprite Previous => Get("previous");
    public static Sprite Down => Get("down");
    public static Sprite Up => Get("up");
    public static Sprite Help => Get("help");
    public static Sprite Info => Get("info");
    public static Sprite Refresh => Get("refresh");
    public static Sprite Menu => Get("menu");
    public static Sprite Pause => Get("pause");
    public static Sprite Search => Get("search");
    public static Sprite Edit => Get("edit");
    public static Sprite Copy => Get("copy");
    public static Sprite Badge => Get("badge");
    public static Sprite Arrow => Get("arrow");
    public static Sprite Star => Get("star");
    public static Sprite StarEmpty => Get("star_empty");
    public static Sprite Lock => Get("lock");
    public static Sprite Clock => Get("clock");
    public static Sprite Video => Get("video");
    public static Sprite Carrot => Get("carrot");

    /// <summary>White shapes to tint.</summary>
    public static Sprite Round => Get("round");

    public static Sprite Disc => Get("disc");
    public static Sprite Glow => Get("glow");
    public static Sprite Sparkle => Get("sparkle");
    public static Sprite Selection => Get("selection");

    public static Sprite Button(Tone tone) => Get("button", tone);

    public static Sprite RoundButton(Tone tone) => Get("button_round", tone);

    public static Sprite Plate(Tone tone) => Get("plate", tone);

    public static Sprite Tile(Tone tone) => Get("tile", tone);

    public static Sprite Tag(Tone tone) => Get("tag", tone);

    public static Sprite Tab(Tone tone) => Get("tab", tone);

    public static Sprite Ribbon(Tone tone) => Get("ribbon", tone);

    public static Sprite BarFill(Tone tone) => Get("bar_fill", tone);

    /// <summary>
    /// Makes the toned pictures, once in a process, and reads their documents on a background thread, so that no window waits for
    /// them when it first opens.
    /// </summary>
    public static void PrepareTones()
    {
        // Exchange returns the earlier value in one atomic step, so of several callers only the
        // one that gets 0 goes on. The others return at once, perhaps before the work is done.
        if (Interlocked.Exchange(ref sTonesPrepared, 1) == 1)
        {
            return;
        }

        // Loading and recolouring happen here on the caller's thread, and the spread finishes them
        // before the thread starts. Only Prepare runs in the background, and as a background
        // thread it does not keep the process alive.
        Sprite[] toned = [.. sTonedNames.SelectMany(name => Tone.All.Select(tone => Get(name, tone)))];
        new Thread(() => Array.ForEach(toned, static sprite => sprite.Prepare())) { IsBackground = true, Name = "Kit tones" }.Start();
    }

    public static Sprite Get(string name) => Assets.Load<Sprite>(BUNDLE, name) ?? throw new ArgumentException($"No picture \"{name}\" in {BUNDLE}.");

    /// <summary>A picture that is drawn in the green tone, in another.</summary>
    public static Sprite Get(string name, Tone tone) => sToned.GetOrAdd((Get(name), tone), static key =>
    {
        // For the green tone each colour is swapped for itself; for another, green's face, edge
        // and light become that tone's own three. Racing callers may both run this, but GetOrAdd
        // gives them the one stored sprite.
        var (drawn, (face, edge, light)) = key;
        return drawn.Recolor(Swap(Tone.Green.Face, face), Swap(Tone.Green.Edge, edge), Swap(Tone.Green.Light, light));
    });

    /// <summary>A picture of the bundle "Icon". A missing one is logged, and is null.</summary>
    public static Sprite? Icon(string name)
    {
        // Names come from data as well as code, so callers must accept null; Layout.Icon passes it
        // on to an Image.
        var sprite = Assets.Load<Sprite>(BundleNames.Icon, name);
        if (sprite is null)
        {
            Log.Error($"[Skin] There is no icon \"{name}\".");
        }

        return sprite;
    }

    private static (string, string) Swap(Color from, Color to) => ($"#{from.ToHex().ToLowerInvariant()}", $"#{to.ToHex()}");
}
