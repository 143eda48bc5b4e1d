/*
 * Draws two sprites on a monster: a pulsing glow one sorting step behind it and a bobbing key one
 * step in front. AttachOrGet finds or builds the mark on a child node of the owner, Show restarts
 * the animation and sets the sorting, and OnFrame moves both parts from one shared phase. The glow
 * picture, and the key picture used when no key sprite is available, are computed pixel by pixel
 * on first use and then shared by all marks.
 */
namespace Pellwick.Game.Battle;

/// <summary>The glow behind a moonlight carrier and the key above it. It stays with the pooled monster, hidden.</summary>
public sealed class MoonlightCarrierMark : Component
{
    private const string ROOT_NAME = "MoonCarrierMark";
    private const float GLOW_SIZE = 3.2f;
    private const float ICON_SIZE = 1.1f;
    private const float ICON_HEIGHT = 1.7f;
    private const float GLOW_MIN_ALPHA = 0.25f;
    private const float GLOW_MAX_ALPHA = 0.62f;
    private const float PULSE_HZ = 1.4f;
    private const float ICON_BOB = 0.18f;
    private const int GLOW_PIXELS = 96;
    private const int KEY_PIXELS = 64;

    private static readonly Color MOON_COLOR = new(0.62f, 0.78f, 1);
    private static readonly Lazy<Sprite> sGlowSprite = new(() => CreateGeneratedSprite(GLOW_PIXELS, GlowAlphaAt));
    private static readonly Lazy<Sprite> sFallbackKeySprite = new(() => CreateGeneratedSprite(KEY_PIXELS, KeyAlphaAt));

    private SpriteRenderer mGlow = null!;
    private SpriteRenderer mIcon = null!;
    private float mPhaseSeconds;

    public static MoonlightCarrierMark AttachOrGet(Node owner)
    {
        // A hidden mark is inactive, so the search must include inactive ones, or a reused monster
        // would gain a second mark.
        if (owner.GetInChildren<MoonlightCarrierMark>(includeInactive: true) is not { } mark)
        {
            mark = Node.Create(ROOT_NAME, owner).Add<MoonlightCarrierMark>();
            mark.Build();
        }

        return mark;
    }

    public void Show(int monsterOrderLayer)
    {
        mPhaseSeconds = 0;
        SetActive(true);
        SetOrder(monsterOrderLayer);
    }

    public void Hide() => SetActive(false);

    public void SetOrder(int monsterOrderLayer)
    {
        mGlow.SortingOrder = monsterOrderLayer - 1;
        mIcon.SortingOrder = monsterOrderLayer + 1;
    }

    protected override void OnFrame()
    {
        // Unscaled time keeps the pulse at its own speed while game time is slowed or stopped.
        mPhaseSeconds += Time.UnscaledDelta;
        // At phase 0 the cosine is 1, so the glow starts at its brightest and repeats about every
        // 0.71 seconds. The key uses half the angle, so one bob between heights 1.52 and 1.88
        // spans two pulses.
        var angle = MathF.Tau * PULSE_HZ * mPhaseSeconds;
        mGlow.Color = MOON_COLOR.WithAlpha(Maths.Lerp(GLOW_MIN_ALPHA, GLOW_MAX_ALPHA, (MathF.Cos(angle) + 1) / 2));
        mIcon.Node.LocalPosition = mIcon.Node.LocalPosition.WithY(ICON_HEIGHT + ICON_BOB * MathF.Sin(angle / 2));
    }

    /// <summary>A white square one unit across, whose alpha is given for the middle of each pixel, from the bottom left.</summary>
    private static Sprite CreateGeneratedSprite(int size, Func<Vector2, float> alphaAt)
    {
        var pixels = new Color[size * size];
        for (var i = 0; i < pixels.Length; i++)
        {
            // The remainder gives the column and the quotient the row: with size 96, index 97 is
            // sampled at (1.5, 1.5).
            pixels[i] = Color.FromBytes(255, 255, 255, (int)(alphaAt(new Vector2(i % size + 0.5f, i / size + 0.5f)) * 255));
        }

        return Sprite.FromPixels(size, size, pixels, pixelsPerUnit: size);
    }

    private static float GlowAlphaAt(Vector2 pixel)
    {
        const float RADIUS = GLOW_PIXELS / 2f;
        // Falls from 1 in the middle to 0 at 48 pixels, and the clamp keeps the corners at 0.
        // Squaring softens the edge: halfway out the alpha is 0.25.
        var nearness = Maths.Clamp01(1 - Vector2.Distance(pixel, new Vector2(RADIUS)) / RADIUS);
        return nearness * nearness;
    }

    private static float KeyAlphaAt(Vector2 pixel)
    {
        // These are pixel positions in a 64 by 64 picture, so they must change together with
        // KEY_PIXELS.
        var isBow = Vector2.Distance(pixel, new Vector2(32, 46.08f)) is >= 8 and <= 15;
        var isShaft = pixel is { X: >= 28.5f and <= 35.5f, Y: >= 7.68f and <= 46.08f };
        var isTooth = pixel is { X: >= 32 and <= 43, Y: (>= 11.52f and <= 15.36f) or (>= 19.2f and <= 23.04f) };
        return isBow || isShaft || isTooth ? 1 : 0;
    }

    private void Build()
    {
        var key = ResourceManager.InstanceOrNull?.Currencies[ItemType.MoonlightKey];
        mGlow = CreatePart("Glow", sGlowSprite.Value, GLOW_SIZE, 0, MOON_COLOR);
        // A real key sprite keeps its own colours under white, while the generated one is white
        // and needs the tint.
        mIcon = CreatePart("Key", key ?? sFallbackKeySprite.Value, ICON_SIZE, ICON_HEIGHT, key is null ? MOON_COLOR : Color.White);
        Hide();
    }

    /// <summary>The picture's longer side measures <paramref name="size"/> units.</summary>
    private SpriteRenderer CreatePart(string name, Sprite sprite, float size, float localY, Color color)
    {
        var side = Math.Max(sprite.Bounds.Width, sprite.Bounds.Height);
        var part = Node.Create(name, Node);
        part.LocalPosition = Vector3.UnitY * localY;
        // A sprite of 2 by 1 units with size 1.1 is scaled by 0.55. The test avoids dividing by
        // zero for an empty sprite.
        part.LocalScale = new Vector2(side > 0 ? size / side : size);
        return part.Add(new SpriteRenderer { Sprite = sprite, Color = color });
    }
}
