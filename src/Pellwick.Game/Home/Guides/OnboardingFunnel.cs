/*
 * Turns the current step of whichever first-time guide applies into a name and logs it.
 * CurrentStepName picks the guide by the number of stage records, and Sample passes the name on at
 * most once a frame, however many callers there are.
 */
namespace Pellwick.Game.Home;

/// <summary>Reports how far new players get through the first-time guides.</summary>
public static class OnboardingFunnel
{
    public const string PREFIX_RABBIT = "Rabbit_";
    public const string PREFIX_SKILL = "Skill_";
    public const string PREFIX_DUNGEON = "Dungeon_";

    // Hints sample every frame, so the names are made once.
    private static readonly EnumList<FirstRabbitGuideStep, string?> sRabbitSteps = new(step => step == default ? null : PREFIX_RABBIT + step);
    /// <summary>
    /// The None step maps to null, which Sample does not log; UpgradeSkill becomes
    /// "Skill_UpgradeSkill".
    /// </summary>
    private static readonly EnumList<FirstSkillGuideStep, string?> sSkillSteps = new(step => step == default ? null : PREFIX_SKILL + step);
    private static readonly EnumList<BattleType, string> sDungeonSteps = new(kind => PREFIX_DUNGEON + kind);
    /// <summary>
    /// No frame count is -1, so the first sample of a run is let through.
    /// </summary>
    private static readonly PerRun<long> sSampledFrame = new(() => -1);

    public static string? CurrentStepName => (UserManager.HasUserData ? UserManager.UserData.StageData.Count : 0) switch
    {
        0 => null,
        FirstSkillGuide.CHAIN_STAGE => sSkillSteps[FirstSkillGuide.CurrentStep],
        FirstRabbitGuide.CHAIN_STAGE => sRabbitSteps[FirstRabbitGuide.CurrentStep],
        _ => HasUnplayedDungeon(UserManager.UserData) && FirstDungeonGuide.TryGetTarget(out var kind) ? sDungeonSteps[kind] : null,
    };

    public static void Sample()
    {
        if (sSampledFrame.Value == Time.FrameCount)
        {
            return;
        }

        // Marked before the name is looked up, so a frame without a step is not worked out again.
        sSampledFrame.Value = Time.FrameCount;
        if (CurrentStepName is { } name)
        {
            AnalyticsManager.LogTutorialStep(name);
        }
    }

    /// <summary>
    /// Below 2 is the reverse of the "above 1" that FirstDungeonGuide counts as played. The test
    /// reads only stored fields and spares the target search once each dungeon has been played.
    /// </summary>
    public static bool HasUnplayedDungeon(UserData user) =>
        user is { Dungeon_Artifact: < 2 } or { Dungeon_DNA: < 2 } or { Dungeon_Poison: < 2 } or { Dungeon_DailyWave: < 1, DailyWavePlaySeason: < 0 };
}
