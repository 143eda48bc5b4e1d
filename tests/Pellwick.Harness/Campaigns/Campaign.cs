namespace Pellwick.Harness.Campaigns;

/// <summary>
/// A new player who comes back twice a day, and pays nothing unless told to. All that it does goes through the pointer; it reads the
/// game's state only to decide what to click.
/// </summary>
public sealed class Campaign
{
    private const int SITTINGS_A_DAY = 2;

    private readonly GameHarness mGame;
    private readonly Hands mHands;
    private readonly StageRun mStages;
    private readonly IChore[] mIncome;
    private readonly IChore[] mGrowth = [new GrowFarm(), new GrowRabbits(), new GrowSkills()];
    private readonly IChore[] mLongTerm = [new DrawArtifacts(), new Research(), new UpgradeBuildings()];

    /// <param name="pays">Buys gems at every sitting, before anything else.</param>
    public Campaign(GameHarness game, bool pays = false)
    {
        (mGame, mHands) = (game, new Hands(game));
        IChore[] income = [new ClaimRewards(), new CollectTimeAway(), new RunDungeons(), new BuyCrops(), new TendCrops()];
        mIncome = pays ? [new BuyGems(), .. income] : income;
        mStages = new StageRun(mHands);
        game.DivertErrors(entry => Note(entry.ToString()));
    }

    /// <summary>Told at once of each entry of <see cref="Errors"/>.</summary>
    public event Action<string>? ErrorNoted;

    /// <summary>What the game logged, and every chore that could not be done as a player would do it.</summary>
    public List<string> Errors { get; } = [];

    public List<BattleRecord> Battles { get; } = [];
    public int Day { get; private set; }
    public int StageReached => mGame.Read(static () => StageRun.NextStage);

    /// <summary>The battles of a day, or of every day, a sitting at a time: each reads stage:carrots won, or stage:lost.</summary>
    public string DescribeBattles(int? day = null) => string.Join(" | ", Battles
        .Where(battle => day is null || battle.Day == day)
        .GroupBy(battle => (battle.Day, battle.Sitting), battle => $"{battle.Stage}:{(battle.IsWon ? battle.Carrots : "lost")}")
        .Select(sitting => (day is null ? $"day {sitting.Key.Day} sitting {sitting.Key.Sitting}: " : "") + string.Join(' ', sitting)));

    public void PlayDay()
    {
        Day++;
        for (var sitting = 1; sitting <= SITTINGS_A_DAY; sitting++)
        {
            var nextVisit = mGame.Clock.GetUtcNow() + (TimeSpan.FromDays(1) / SITTINGS_A_DAY);
            Sit(sitting);
            mGame.Reboot().Clock.Advance(nextVisit - mGame.Clock.GetUtcNow());
            mGame.EnterGame();
        }
    }

    /// <summary>Pushes on through the stages, growing after a defeat, and sweeps with the stamina that is left after a second one.</summary>
    private void Sit(int sitting)
    {
        Do([.. mIncome, .. mGrowth, new WatchStaminaVideos()]);
        PushOn(sitting);
        Do([new ClaimRewards(), new TendCrops(), .. mGrowth]);
        PushOn(sitting);
        Do([new SweepStages(), .. mLongTerm, new TendCrops()]);
    }

    private void PushOn(int sitting) => Attempt(nameof(StageRun), () =>
    {
        while (mStages.Play(Day, sitting) is { } battle)
        {
            Battles.Add(battle);
            if (!battle.IsWon)
            {
                return;
            }
        }
    });

    private void Do(IChore[] chores)
    {
        foreach (var chore in chores)
        {
            Attempt(chore.GetType().Name, () => chore.Do(mHands));
        }
    }

    private void Note(string error)
    {
        Errors.Add(error);
        ErrorNoted?.Invoke(error);
    }

    private void Attempt(string what, Action play)
    {
        try
        {
            mHands.GoHome();
            play();
        }
        catch (HarnessException failure)
        {
            Note($"Day {Day}, stage {StageReached}, {what}: {failure.Message}");
            mGame.Restart();
        }
    }
}
