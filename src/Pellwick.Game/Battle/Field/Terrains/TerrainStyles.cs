/*
 * Builds the fixed table of battlefield looks once, when the type is first used. Static
 * initialisers run from top to bottom, so the weathers must stand above Chapters, and Chapters
 * above All. All numbers the chapters into asset names, then adds the dungeons, of which the ruins
 * are copies of a chapter made by Ruin with another plan, edge and floor and no road.
 */
namespace Pellwick.Game.Battle;

/// <summary>Every terrain of the game.</summary>
public static class TerrainStyles
{
    /// <summary>
    /// The wind is right and up when positive, and WeatherRenderer multiplies it by each mote's
    /// size, from 0.7 up to 1.2. A petal of size 1 drifts 0.9 units right and 0.7 down a second,
    /// and at a spin of 0.2 turns once in five seconds.
    /// </summary>
    private static readonly Weather sPetals = new("drift_petal", new(0.9f, -0.7f), 30, Spin: 0.2f);
    private static readonly Weather sLeaves = new("drift_leaf", new(-0.8f, -1.2f), 36, Spin: 0.25f);
    private static readonly Weather sFireflies = new("drift_firefly", new(0.1f, 0.25f), 50);
    private static readonly Weather sBubbles = new("drift_bubble", new(0.5f, 0.6f), 24);
    /// <summary>
    /// At 4 units a second, a mote of size 1 crosses the renderer's 30-unit wide repeat in 7.5
    /// seconds.
    /// </summary>
    private static readonly Weather sDust = new("drift_dust", new(4, -0.3f), 30);
    private static readonly Weather sSnow = new("drift_snow", new(-0.4f, -1.5f), 140, Spin: 0.1f);
    private static readonly Weather sGlints = new("drift_glint", new(0, 0.2f), 44, Spin: 0.1f);
    private static readonly Weather sEmbers = new("drift_ember", new(0.4f, 1.6f), 70);
    private static readonly Weather sMist = new("drift_mist", new(0.35f, 0), 22);

    /// <summary>
    /// The position decides the asset name: index 0 becomes Stage_01 and index 9 becomes Stage_10,
    /// so an entry put in the middle renames those after it. Ruin finds a chapter by its theme, and
    /// a theme it can't find makes First throw while the type is being initialised.
    /// </summary>
    public static IReadOnlyList<TerrainStyle> Chapters { get; } =
    [
        new("meadow", sPetals) { Seed = 1, Road = ("#e6c28a", "#6aa843") },
        new("orchard", sPetals) { Seed = 2, Road = ("#d39a68", "#8a9a34") },
        new("marsh", sFireflies) { Seed = 3, Road = ("#b98f5e", "#5d4630") },
        new("beach", sBubbles) { Seed = 4, Road = ("#f9e6b0", "#e8fbf6") },
        new("desert", sDust) { Seed = 5, Road = ("#f6dca4", "#c98445") },
        new("snow", sSnow) { Seed = 6, Road = ("#b4d4ec", "#ffffff") },
        new("woods", sLeaves) { Seed = 7, Road = ("#dcb585", "#9c5a28") },
        new("cave", sGlints) { Seed = 8, Road = ("#a79cc0", "#433a66") },
        new("volcano", sEmbers) { Seed = 9, Road = ("#9a847e", "#f2742b") },
        new("graveyard", sMist) { Seed = 10, Road = ("#a7a9b4", "#39464f") },
    ];

    /// <summary>By asset name.</summary>
    public static IReadOnlyList<(string Name, TerrainStyle Style)> All { get; } =
    [
        .. Chapters.Select((style, index) => ($"Stage_{index + 1:D2}", style)),
        ("ArtifactDungeon_0", Ruin("meadow", "ruin_floor_moss")),
        ("ArtifactDungeon_1", Ruin("desert", "ruin_floor_sand")),
        ("ArtifactDungeon_2", Ruin("snow", "ruin_floor_ice")),
        ("ArtifactDungeon_3", Ruin("cave", "ruin_floor_crystal")),
        ("DNADungeon", new("lab", sBubbles) { Seed = 11, Plan = TerrainPlan.Avenue, Edge = "lab_edge", Small = ["lab_6", "lab_7"] }),
        ("DWDungeon", new("fair", sPetals)
        {
            Seed = 12, Edge = "fair_edge", Pool = "meadow_pool", Tuft = "meadow_tuft",
            Low = ["fair_3", "orchard_4"], Small = ["fair_6", "meadow_6", "meadow_7"],
        }),
        ("PoisonDungeon", new("blight", sMist)
        {
            Seed = 13, Edge = "blight_edge", Fence = "marsh_fence", Small = ["blight_6", "blight_7", "graveyard_8"],
        }),
        ("GuildRaidDungeon", new("siege", sEmbers)
        {
            Seed = 14, BossY = 26, Edge = "siege_edge", Low = ["siege_3", "meadow_4"], Small = ["siege_6", "siege_7", "meadow_8"],
        }),
        ("MoonlightDungeon", new("moon", sFireflies) { Seed = 15, Edge = "moon_edge", Low = ["moon_3"], Small = ["moon_6", "moon_7"] }),
    ];

    // A ruin stands in one of the chapters' landscapes.
    private static TerrainStyle Ruin(string theme, string floor) =>
        Chapters.First(chapter => chapter.Theme == theme) with { Plan = TerrainPlan.Arena, Road = null, Edge = "ruin_edge", Floor = floor };
}
