namespace Pellwick.Content.Generation;

/// <summary>How the road through the stages steepens. Tune the game's difficulty here.</summary>
internal static class StageCurve
{
    public const int CHAPTER_COUNT = 10;
    public const int STAGES_PER_CHAPTER = 20;
    public const int STAGE_COUNT = CHAPTER_COUNT * STAGES_PER_CHAPTER;
    public const int BOSS_INTERVAL = 5;
    public const int MOONLIGHT_LEVELS = 10;

    // Multiples of the monster rows at chosen stages; between them the growth is geometric.
    private static readonly (int Stage, double Value)[] sHp =
        [(1, 0.65), (3, 1), (5, 1.2), (10, 2.1), (15, 6), (20, 14), (26, 28), (35, 52), (50, 84), (70, 130), (130, 320), (200, 640)];
    private static readonly (int Stage, double Value)[] sAttack = [(1, 1), (10, 1.5), (20, 4.2), (35, 9.5), (70, 17), (130, 34), (200, 60)];

    public static int ChapterOf(int stage) => ((stage - 1) / STAGES_PER_CHAPTER) + 1;

    public static int WaveCount(int stage) => stage switch
    {
        <= 2 => 4,
        < 10 => 5,
        < 30 => 6,
        < 60 => 7,
        _ => 8,
    };

    /// <summary>Later waves are tougher, as the player has picked cards by then.</summary>
    public static double Hp(int stage, int wave) => Follow(sHp, stage) * (1 + (0.1 * (wave - 1)));

    public static double Attack(int stage, int wave) => Follow(sAttack, stage) * (1 + (0.04 * (wave - 1)));

    public static double Speed(int stage) => stage <= 2 ? 0.85 : 1 + (0.2 * stage / STAGE_COUNT);

    public static double BossHp(int stage) => Follow(sHp, stage) * (stage % STAGES_PER_CHAPTER == 0 ? 0.9 : 0.6);

    public static double BossAttack(int stage) => Follow(sAttack, stage) * 0.7;

    public static int MonstersInWave(int stage, int wave) => (int)(6 + (1.5 * wave) + (1.1 * Math.Sqrt(stage)));

    /// <summary>The stage that stands for a dungeon's level, the levels being spread evenly between two stages.</summary>
    public static int Spread(int level, int levelCount, int firstStage, int lastStage = STAGE_COUNT) =>
        firstStage + ((lastStage - firstStage) * (level - 1) / (levelCount - 1));

    /// <summary>The stage whose waves a level of the moonlight dungeon borrows.</summary>
    public static int MoonlightStage(int level) => Spread(level, MOONLIGHT_LEVELS, 16);

    private static double Follow((int Stage, double Value)[] points, int stage)
    {
        var next = Math.Max(1, Array.FindIndex(points, point => point.Stage >= stage));
        var (from, to) = (points[next - 1], points[next]);
        return from.Value * Math.Pow(to.Value / from.Value, (double)(stage - from.Stage) / (to.Stage - from.Stage));
    }
}
