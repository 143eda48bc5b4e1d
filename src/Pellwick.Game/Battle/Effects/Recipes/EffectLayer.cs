/*
 * Turns the words that describe one emitter into a ParticleSystem. Apply takes a word at a time,
 * and their order matters, since a later word overrides or builds on the earlier ones. It handles
 * the name, position and sorting order itself and leaves the other keys to Restyled, which returns
 * a changed copy of Style. CreateSystem comes last and builds the system from what has been
 * gathered.
 */
namespace Pellwick.Game.Battle;

/// <summary>One emitter of an effect, as its words describe it (see content/effects/README.md).</summary>
public sealed class EffectLayer(string spriteName)
{
    /// <summary>The name of the layer that sits on the effect's own node.</summary>
    public const string ROOT_NAME = "root";

    /// <summary>The name that stands for the effect's.</summary>
    public const string SELF_NAME = "self";

    // Above the roads and their lights but beneath the farms; and above every unit.
    private const int GROUND_ORDER = 70;
    private const int AIR_ORDER = 2000;

    private readonly HashSet<string> mFixedKeys = [];
    private readonly string mSpriteName = spriteName;
    private Vector2 mPosition;
    /// <summary>
    /// An "under" word moves the layer to the ground, and no word moves it back up.
    /// </summary>
    private int mSortingOrder = AIR_ORDER;

    public string Name { get; private set; } = spriteName;
    public ParticleStyle Style { get; private set; } = new();

    /// <summary>A word overrides those before it, unless they end in '!'.</summary>
    public void Apply(string text)
    {
        // The '!' is trimmed before parsing, so that it ends up in neither the key nor the value.
        var word = EffectWord.Of(text.TrimEnd('!'));
        if (mFixedKeys.Contains(word.Key))
        {
            return;
        }
        // Fixed only after the check above, so the word with the '!' still takes effect itself,
        // while later words with its key are ignored, even those with a '!' of their own.
        if (text.EndsWith('!'))
        {
            mFixedKeys.Add(word.Key);
        }

        switch (word.Key)
        {
            case "name":
                Name = word.Value;
                break;
            case "at":
                mPosition = word.Pair;
                break;
            case "under":
                mSortingOrder = GROUND_ORDER;
                break;
            default:
                Style = Restyled(Style, word);
                break;
        }
    }

    public ParticleSystem CreateSystem()
    {
        // The sprite is looked up by the constructor's name, which a "name" word does not change.
        // Once found it stays in Style, so a further call does not load it again.
        if (Style.Sprite is null)
        {
            Style = Style with { Sprite = Assets.Load<Sprite>(BundleNames.Effect, mSpriteName) };
        }
        return new ParticleSystem(Style) { ShapePosition = mPosition, SortingOrder = mSortingOrder };
    }

    /// <summary>
    /// "scale" and "stretch" multiply the Stretch reached so far instead of replacing it: a scale
    /// of 2 and then one of 3 make 6. "box", "disc" and "ring" write the same two values, so the
    /// last one counts. As '!' fixes a key and not a value, a fixed "box" still gives way to a
    /// later "ring". "hold" raises Burst to at least 1, but a "burst" after it sets its own number.
    /// A "life" with either end at 0 or below throws, as does an unknown key.
    /// </summary>
    private static ParticleStyle Restyled(ParticleStyle style, EffectWord word) => word.Key switch
    {
        "burst" => style with { Burst = (int)word.Number },
        "rate" => style with { Rate = word.Number },
        "for" => style with { Duration = word.Number },
        "delay" => style with { StartDelay = word.Number },
        "loop" => style with { Loops = true },
        "hold" => style with { Holds = true, Burst = Math.Max(style.Burst, 1) },
        "trail" => style with { LeavesBehind = true },
        "box" => style with { Shape = EmitterShape.Box, ShapeSize = word.Pair },
        "disc" => style with { Shape = EmitterShape.Disc, ShapeSize = word.Pair },
        "ring" => style with { Shape = EmitterShape.Ring, ShapeSize = word.Pair },
        "life" => style with { Lifetime = word.Range is { Min: > 0, Max: > 0 } life ? life : throw word.Fault("a time above 0") },
        "dir" => style with { Direction = word.Range },
        "fan" => style with { FansOut = true },
        "speed" => style with { Speed = word.Range },
        "gravity" => style with { Gravity = word.Number },
        "drag" => style with { Drag = word.Number },
        "orbit" => style with { Orbit = word.Number },
        "flat" => style with { Flatten = word.Number },
        "scale" => style with { Stretch = style.Stretch * word.Number },
        "stretch" => style with { Stretch = style.Stretch * word.Pair },
        "size" => style with { Size = word.Range },
        "angle" => style with { Angle = word.Range },
        "spin" => style with { Spin = word.Range },
        "faces" => style with { FacesTravel = true },
        "color" => style with { Color = word.Color },
        "grow" => style with { SizeOverLife = word.Curve },
        "width" => style with { WidthOverLife = word.Curve },
        "alpha" => style with { AlphaOverLife = word.Curve },
        "lift" => style with { LiftOverLife = word.Curve },
        _ => throw word.Unknown(),
    };
}
