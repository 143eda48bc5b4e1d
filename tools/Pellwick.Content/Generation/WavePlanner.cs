namespace Pellwick.Content.Generation;

/// <summary>Lays out one stage's waves. Every chapter brings three monsters, and the early ones a new formation too.</summary>
internal sealed class WavePlanner(int stage)
{
    private const int FIRST_BRUISER_STAGE = 4;
    private const int MOON_THIEF = 32;
    private const double WAVE_PAUSE = 4;
    private const double PHASE_PAUSE = 1.5;

    private static readonly int[] sLeft = [1, 2];
    private static readonly int[] sMiddle = [3, 4];
    private static readonly int[] sRight = [5, 6];
    private static readonly int[] sAcross = [1, 4, 5, 2, 3, 6];

    // Seeded by the stage, so that retuning one leaves the others as they are.
    private readonly Random mRandom = new(stage);
    private readonly int mChapter = StageCurve.ChapterOf(stage);
    private readonly bool mIsMoonlit = Enumerable.Range(1, StageCurve.MOONLIGHT_LEVELS).Select(StageCurve.MoonlightStage).Contains(stage);

    private enum Role
    {
        Walker = 1,
        Runner,
        Bruiser,
    }

    /// <summary>The chapter's own boss closes each half of it; in between, earlier ones return.</summary>
    public int PickBoss() =>
        stage % StageCurve.BOSS_INTERVAL != 0 ? 0 : stage % 10 == 0 ? mChapter : mRandom.Next(1, Math.Max(2, mChapter));

    public List<Phase> Plan(int wave)
    {
        if (stage <= 2)
        {
            return PlanLesson(wave);
        }

        var count = StageCurve.MonstersInWave(stage, wave);
        if (wave == 1)
        {
            return [Trickle(count) with { Monsters = [Pick(Role.Walker)], Delay = 2 }];
        }

        var closing = count / 2;
        var opening = mRandom.Next(3) == 0 ? Pair(count - closing) : Trickle(count - closing);
        return [opening with { Delay = WAVE_PAUSE }, PickFormation(wave)(closing)];
    }

    private static int[] LaneAt(int index) => index switch
    {
        0 => sLeft,
        1 => sMiddle,
        _ => sRight,
    };

    /// <summary>The guides of the first two stages speak of these lanes, in this order.</summary>
    private List<Phase> PlanLesson(int wave) => (stage, wave) switch
    {
        (1, 1) => [new(sLeft, [1], 8, 1.6, 3)],
        (1, 2) => [new(sMiddle, [1], 5, 1.8, WAVE_PAUSE)],
        (1, 3) => [new([5, 2, 6, 3], [1], 10, 1.5, 2.5)],
        (1, _) => [new(sAcross, [1, 1, 2, 1], 12, 1.1, WAVE_PAUSE)],
        (_, 1) => [new(sMiddle, [1], 7, 1.4, 0.5)],
        (_, 2) => [new(sRight, [1, 1, 2], 7, 1.4, 1)],
        (_, 3) => [new(sAcross, [1, 2, 1, 1], 12, 1.2, WAVE_PAUSE)],
        _ => [new(sAcross, [1, 2, 1, 1, 3], 10, 1.1, WAVE_PAUSE), new(sLeft, [1, 2], 5, 0.6, PHASE_PAUSE)],
    };

    private Func<int, Phase> PickFormation(int wave)
    {
        (int FirstStage, Func<int, Phase> Build)[] formations =
            [(1, Pair), (3, Rush), (7, Pincer), (12, Sweep), (21, Escort), (41, Wall), (61, Swarm), (81, DoubleRush), (121, Siege)];
        var known = formations.Where(formation => formation.FirstStage <= stage).ToArray();

        // A formation is certain to show in the stage that introduces it, and every third wave is a rush.
        return wave == 2 && known[^1].FirstStage == stage ? known[^1].Build
            : wave % 3 == 0 ? Rush
            : known[mRandom.Next(known.Length)].Build;
    }

    /// <summary>Mostly the chapter's own monster, sometimes a straggler from the chapter before.</summary>
    private int Pick(Role role)
    {
        var chapter = mChapter > 1 && mRandom.Next(6) == 0 ? mChapter - 1 : mChapter;
        var kind = role == Role.Bruiser && stage < FIRST_BRUISER_STAGE ? Role.Walker : role;

        // The moonlight dungeon draws its carriers from the waves that it borrows, so thieves walk in those.
        return mIsMoonlit && kind == Role.Walker ? MOON_THIEF : (3 * (chapter - 1)) + (int)kind;
    }

    private int[] Crowd() => Shuffled([Pick(Role.Walker), Pick(Role.Walker), Pick(Role.Walker), Pick(Role.Runner), Pick(Role.Bruiser)]);

    private int[] AnyLane() => LaneAt(mRandom.Next(3));

    private int[] TwoLanes() => [.. sAcross.Except(AnyLane())];

    private int[] Shuffled(int[] values)
    {
        mRandom.Shuffle(values);
        return values;
    }

    private Phase Trickle(int count) => new(Shuffled([.. sAcross]), Crowd(), count, Math.Max(0.6, 1.15 - (stage / 200.0)), PHASE_PAUSE);

    private Phase Pair(int count) => new(TwoLanes(), Crowd(), count, 0.9, PHASE_PAUSE);

    private Phase Rush(int count) =>
        new(AnyLane(), [Pick(Role.Runner), Pick(Role.Walker), Pick(Role.Runner)], count, 0.45, 1, IsRush: true);

    private Phase Pincer(int count) =>
        new([1, 6, 2, 5], [Pick(Role.Walker), Pick(Role.Walker), Pick(Role.Runner)], count, 0.5, PHASE_PAUSE);

    private Phase Sweep(int count) =>
        new(mRandom.Next(2) == 0 ? [1, 2, 3, 4, 5, 6] : [6, 5, 4, 3, 2, 1], [Pick(Role.Runner)], count, 0.35, PHASE_PAUSE);

    private Phase Escort(int count) =>
        new(AnyLane(), [Pick(Role.Bruiser), Pick(Role.Runner), Pick(Role.Runner), Pick(Role.Runner)], count, 0.7, 1, IsRush: true);

    private Phase Wall(int count) => new([3, 4, 2, 5, 1, 6], [Pick(Role.Walker)], count, 0.12, 2, IsRush: true);

    private Phase Swarm(int count) => new(Shuffled([.. sAcross]), [Pick(Role.Runner)], count * 3 / 2, 0.25, PHASE_PAUSE);

    private Phase DoubleRush(int count) =>
        new(TwoLanes(), [Pick(Role.Runner), Pick(Role.Walker), Pick(Role.Walker)], count, 0.25, 1, IsRush: true);

    private Phase Siege(int count) => new([2, 3, 5, 1, 4, 6], [Pick(Role.Bruiser)], count * 2 / 3, 0.6, PHASE_PAUSE, IsRush: true);
}
