/*
 * Puts a village building together from a still picture and looping parts. Building makes the base
 * with Standing, from the type's name in snake case, and picks the moving parts by type; a type
 * without a case gets the picture alone. Standing, Smoke and Flier place their pictures through
 * Part, which loads them with Get. The clips are static and shared, and callers vary them by
 * speed.
 */
namespace Pellwick.Game.Village;

/// <summary>The buildings' pictures and the parts of them that move. Places are measured from a building's doorstep, with y up.</summary>
public static class BuildArt
{
    private const float SMOKE_SECONDS = 2.7f;
    private const int SMOKE_PUFFS = 3;

    /// <summary>
    /// The last key repeats the first value, so the loop restarts without a jump.
    /// </summary>
    private static readonly Clip sFloating = new Clip("Floating").MoveY("", (0, 0), (1.2f, 9, Ease.InOutSine), (2.4f, 0, Ease.InOutSine))
        .Looping();

    private static readonly Clip sSwaying = new Clip("Swaying")
        .Rotate("", (0, -6), (1.1f, 6, Ease.InOutSine), (2.2f, -6, Ease.InOutSine)).Looping();

    /// <summary>
    /// Alpha is 0 at both ends, which hides the jump from height 62 back to 0 when the loop
    /// restarts.
    /// </summary>
    private static readonly Clip sRising = new Clip("Rising")
        .MoveY("", (0, 0), (SMOKE_SECONDS, 62)).MoveX("", (0, 0), (SMOKE_SECONDS, 16, Ease.InQuad))
        .Scale("", (0, 0.3f), (SMOKE_SECONDS, 1.2f))
        .Alpha("", (0, 0), (0.3f, 0.9f), (SMOKE_SECONDS, 0, Ease.InQuad)).Looping();

    /// <summary>
    /// Sideways the path turns once, at 2.1 s, while the height turns at 0.7, 1.7 and 3 s, which
    /// makes the flight uneven. Both tracks end at 4.2 s on their starting values.
    /// </summary>
    private static readonly Clip sFluttering = new Clip("Fluttering")
        .MoveX("", (0, -26), (2.1f, 26, Ease.InOutSine), (4.2f, -26, Ease.InOutSine))
        .MoveY("", (0, 0), (0.7f, 16, Ease.InOutSine), (1.7f, -8, Ease.InOutSine), (3, 22, Ease.InOutSine), (4.2f, 0, Ease.InOutSine))
        .Looping();

    private static readonly Clip sFlapping = new Clip("Flapping").ScaleX("", (0, 1), (0.14f, 0.45f), (0.28f, 1)).Looping();

    /// <summary>
    /// A missing picture fails here with its name, so Part can read the sprite's size and pivot
    /// without a null check.
    /// </summary>
    public static Sprite Get(string name) =>
        Assets.Load<Sprite>(BundleNames.Town, name) ?? throw new InvalidOperationException($"There is no village art named '{name}'.");

    /// <summary>The building alive. It has no size: it stands on the point that it is pinned to.</summary>
    public static RectNode Building(Layout ui, BuildType type) => Standing(ui, type.ToSnakeCase()).With(type switch
    {
        BuildType.CarrotFarm or BuildType.LettuceFarm or BuildType.BroccoliFarm or BuildType.TomatoFarm =>
            [ui.Figure($"Village_{type}", "4"), Flier(ui, "butterfly", 70, 150, 0.8f + (int)type % 4 * 0.1f)],
        BuildType.AutoReward => [Part(ui, "sails", 0, 150).Playing(Motions.Spin, 1.4f)],
        BuildType.MagicLibrary => [Part(ui, "book", 74, 158).Playing(sFloating), Twinkles(ui, 74, 170)],
        BuildType.Store => [Smoke(ui, 62, 214), Part(ui, "shop_sign", -116, 138).Playing(sSwaying)],
        BuildType.Artifact => [Part(ui, "relic", 0, 92).Playing(sFloating), Twinkles(ui, 0, 100)],
        BuildType.DNA => [Smoke(ui, 82, 168, "bubble"), Part(ui, "helix", 82, 88).Playing(sFloating, 0.8f)],
        BuildType.FightClub => [Part(ui, "gloves", 0, 150).Playing(sSwaying)],
        BuildType.Soup => [Smoke(ui, -70, 200), Smoke(ui, 78, 76)],
        BuildType.VampireStore => [Flier(ui, "bat", -84, 196, 1.2f), Flier(ui, "bat", 74, 214, 0.9f).Scaled(0.7f)],
        _ => (RectNode[])[],
    });

    public static RectNode Standing(Layout ui, string name) => ui.Stack(Part(ui, name, 0, 0)).Sized(1);

    /// <summary>A picture with its own pivot on the given place.</summary>
    public static RectNode Part(Layout ui, string name, float x, float y)
    {
        var sprite = Get(name);
        return ui.Picture(sprite).Sized(sprite.Size.X, sprite.Size.Y).At(Align.Center).Do(part =>
        {
            // The sprite's own pivot lands on the given place, and the picture turns and scales
            // about it, as the shop sign does with sSwaying.
            part.Pivot = sprite.Pivot;
            part.AnchoredPosition = new Vector2(x, y);
        });
    }

    /// <summary>
    /// The puffs start together but play at speeds 1, 1.19 and 1.38, so their loops of about 2.7,
    /// 2.3 and 2 s drift apart into an uneven stream.
    /// </summary>
    public static RectNode Smoke(Layout ui, float x, float y, string puff = "puff") => ui.Stack(ui.Repeat(SMOKE_PUFFS, index =>
        Part(ui, puff, 0, 0).Playing(sRising, 1 + index * 0.19f))).Sized(1).At(Align.Center, x, y);

    /// <summary>
    /// The picture flaps while the stack around it carries the flight. Both take the same speed, so
    /// there are 15 wingbeats to a circuit (4.2 / 0.28) however fast the flier is.
    /// </summary>
    public static RectNode Flier(Layout ui, string name, float x, float y, float speed) =>
        ui.Stack(Part(ui, name, 0, 0).Playing(sFlapping, speed)).Sized(1).At(Align.Center, x, y).Playing(sFluttering, speed);

    /// <summary>Rays and sparkles, to stand behind a building that is new or newly improved.</summary>
    public static RectNode Glory(Layout ui) => ui.Stack(
        ui.Picture(Skin.Glow).Tint(Tone.Yellow.Light).Sized(400), ui.Rays(430, 0.9f), ui.Shine()).Sized(290, 260);

    private static RectNode Twinkles(Layout ui, float x, float y) => ui.Stack(ui.Shine()).Sized(100, 84).At(Align.Center, x, y);
}
