/*
 * Keeps the battle HUD's texts and bars in step with the battle in two ways. The Update methods
 * write a value when they are called, while the CoShow routines poll once a frame as long as the
 * battle runs. References maps a BattleType to its own widgets, so a type needs an entry in a map
 * before a method that reads it is called. The DNA boss bar joins both ways:
 * UpdateMonsterCurrentHp lowers mBossCurrentHp, and CoShowDNABossHp draws it.
 */
namespace Pellwick.Game.Battle;

// The texts, bars and warnings of the info blocks.
partial class BattleUIController
{
    public const float LANE_WARNING_DEFAULT_ACTIVE_SECONDS = 1.5f;

    private float mPlayTime;
    /// <summary>
    /// Starts at a value that no clock shows, so the first time is written even if it is 0.
    /// </summary>
    private int mShownPlayTimeSec = int.MinValue;
    /// <summary>
    /// Boss hit points as the bars see them. CoShowDungeonBossHp copies them from the living boss,
    /// whereas in a DNA battle they are counted down hit by hit.
    /// </summary>
    private int mBossCurrentHp, mBossMaxHp;

    public static float RemainSharedHpRatio(GuildRaidBattleInfo battleInfo, BigInteger max) =>
        SharedHpRatio(battleInfo.SharedHp, TrainingDamageTracker.TotalDamage, max);

    public void OnOffInfos()
    {
        // Leaves just the block of the current battle's type visible.
        foreach (var (type, block) in References.mBattleInfos)
        {
            block.SetActive(type == BattleInfo.Type);
        }
    }

    public void UpdateWave(BattleType type, int wave, int maxWave) =>
        ShowWave(type, StringTable.GetStringFormat(Strings.HUD_WAVE_FORMAT, wave, maxWave));

    public void UpdateDailyWave(int wave) =>
        ShowWave(BattleType.DailyWave, StringTable.GetStringFormat(Strings.HUD_ENDLESS_WAVE_FORMAT, wave));

    public void UpdateDailyWaveRemainTime(float remainTime) => ShowTimeLeft(BattleType.DailyWave, remainTime);

    public void UpdateProgress(BattleType type)
    {
        var battle = BattleManager.Instance;
        // Cast to float before dividing, as integer division would give 0 until the bar is full; a
        // MaxExp of 0 shows an empty bar.
        MainBar(type).SetFillAmount(battle.MaxExp != 0 ? (float)battle.CurrentExp / battle.MaxExp : 0);
    }

    public void UpdateDNA(DNABattleInfo battleInfo)
    {
        // Needs BossData to be present; sets both numbers, so the bar starts full.
        mBossCurrentHp = mBossMaxHp = battleInfo.BossData!.HP;
        References.mBattleTexts[BattleType.DNA].Text = BattleTitles.Dungeon(BattleType.DNA, battleInfo.ProtoData.ID);
    }

    /// <param name="damage">Already capped at what the target had left.</param>
    public void UpdateMonsterCurrentHp(int damage) => mBossCurrentHp -= damage;

    public void OnBossWarning() => References.mBossWarning.Open();

    public void CancelBossWarning()
    {
        if (References.mBossWarning.Node.ActiveSelf)
        {
            References.mBossWarning.Close();
        }
    }

    public void OnBossWarningDungeon(BattleType type)
    {
        OnBossWarning();
        // The boss bar takes the title's place from the warning on.
        ShowBossInPlaceOfTitle(type, true);
    }

    public void OnLaneWarning(int[] lanePattern, float warningTime, float activeTime = LANE_WARNING_DEFAULT_ACTIVE_SECONDS)
    {
        if (TowerManager.InstanceOrNull is not { } towers)
        {
            return;
        }

        if (warningTime <= 0)
        {
            Log.Error("[LaneWarning] warning_type=1 인데 warning_time 이 0 이다. stage_wave_spawn 을 확인할 것.");
        }

        // The lanes stay marked through the warning and the attack itself: a warning of 2 seconds
        // with the default active time gives 3.5. A negative active time counts as 0, and a
        // missing warning time is logged but still shown.
        towers.WarnLanes(lanePattern, Math.Max(0, activeTime) + warningTime);
    }

    /// <summary>
    /// The part of max that is left after this battle's damage: 1000 shared, 250 dealt and a max of
    /// 2000 give 0.375. The subtraction is done in whole big numbers, and only then converted to
    /// double. Max must be above 0, which CoShowSharedHp checks before it asks.
    /// </summary>
    private static float SharedHpRatio(BigInteger shared, BigInteger dealt, BigInteger max) =>
        shared <= dealt ? 0 : Maths.Clamp01((float)((double)(shared - dealt) / (double)max));

    private static float Ratio(int current, int max) => max > 0 ? (float)current / max : 0;

    /// <summary>
    /// Picks the message by type, since an artifact boss gets its hit points from other tables than
    /// the rest.
    /// </summary>
    private static string DescribeBossWithoutHp(BattleType type, string name) => type == BattleType.Artifact
        ? $"[BattleUIController] 유물던전 보스 MaxHp 가 0 이다: {name}. boss.csv 와 artifact_dungeon 의 boss_hp_multiplier 를 확인할 것."
        : $"[MainRootPanel] 보스 MaxHp 가 0 이다: {name}. stage_monster 를 확인할 것.";

    private ProgressBar MainBar(BattleType type) => References.mBattleProgressBarInfos.GetFast(type);

    private ProgressBar BossBar(BattleType type) => References.mBattleProgressBar_BossHp.GetFast(type);

    private void ShowWave(BattleType type, string text)
    {
        var label = References.mText_Wave[type];
        label.Text = text;
        // Plays the label's animation again at each call, so call this when the wave changes and
        // not every frame.
        label.Node.Require<Animator>().Play();
    }

    /// <summary>
    /// Rounded up, so 0.2 seconds left still reads as 1 and 0 appears only when the time is gone.
    /// </summary>
    private void ShowTimeLeft(BattleType type, float seconds) => ShowTime(type, Maths.CeilToInt(Math.Max(0, seconds)));

    private void ShowTime(BattleType type, int seconds)
    {
        // Callers may pass the time every frame; the text is formatted only when the whole second
        // changes.
        if (seconds != mShownPlayTimeSec)
        {
            mShownPlayTimeSec = seconds;
            References.mBattleTimes.GetFast(type).Text = ExtensionComponents.FormatTime(seconds);
        }
    }

    private void ShowBossInPlaceOfTitle(BattleType type, bool isBossShown)
    {
        // Hides the title's parent, so whatever else sits in that holder goes with it.
        References.mBattleTexts[type].Node.Parent!.SetActive(!isBossShown);
        BossBar(type).SetActive(isBossShown);
    }

    private Routine CoShowFarmHp(BattleType type)
    {
        // The farm may not exist yet when the routine starts.
        while (!TowerManager.Instance.MainTower.Exists())
        {
            yield return Wait.Frame;
        }

        var (text, bar) = (References.mBattleText_SmartfarmHp[type], References.mBattleProgressBar_SmartFarmHp[type]);
        while (true)
        {
            // If the farm goes away, the last text and fill stay on screen.
            if (TowerManager.Instance.MainTower.OrNull() is { } farm)
            {
                text.SetText($"{farm.CurrentHp}/{farm.MaxHp}");
                bar.SetFillAmountTrailing(Ratio(farm.CurrentHp, farm.MaxHp));
            }

            // Tested after the drawing, so the farm's hit points at the end of the battle are
            // still shown.
            if (!IsBattleRunning)
            {
                bar.SetFillAmount(bar.FillAmount);
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>The bar of a boss that comes among other monsters: it shows from the boss's first wound to its death.</summary>
    private Routine CoShowWoundedBossHp(BattleType type)
    {
        var bar = BossBar(type);
        // Keeps a boss without hit points from being logged every frame; one report is made per
        // run of the routine.
        var hasLogged = false;
        bar.SetActive(false);
        while (IsBattleRunning)
        {
            var boss = MonsterManager.Instance.CurrentBoss;
            if (boss is { MaxHp: < 1 } && !hasLogged)
            {
                hasLogged = true;
                Log.Error(DescribeBossWithoutHp(type, boss.Node.Name));
            }

            // Needs a living boss that has been hit and has a maximum above 0; otherwise the bar
            // is hidden and emptied, ready for the next boss.
            var wounded = MonsterManager.Instance.IsBossAlive && boss is { MaxHp: > 0, HasTakenDamage: true } ? boss : null;
            bar.SetActive(wounded is not null);
            bar.SetFillAmountTrailing(wounded is null ? 0 : Ratio(wounded.CurrentHp, wounded.MaxHp));
            yield return Wait.Frame;
        }

        bar.SetActive(false);
    }

    private Routine CoShowDungeonBossHp(BattleType type)
    {
        var monsters = MonsterManager.Instance;
        // The boss appears some time after the routine starts, and its maximum can't be read
        // before that.
        while (monsters.CurrentBoss is null)
        {
            yield return Wait.Frame;
        }

        mBossMaxHp = monsters.CurrentBoss.MaxHp;
        while (IsBattleRunning)
        {
            // A boss that is no longer alive counts as 0, so its controller isn't read after its
            // death.
            mBossCurrentHp = monsters.IsBossAlive ? monsters.CurrentBoss!.CurrentHp : 0;
            BossBar(type).SetFillAmountTrailing(Ratio(mBossCurrentHp, mBossMaxHp));
            yield return Wait.Frame;
        }

        BossBar(type).SetFillAmount(0);
    }

    private Routine CoShowDNABossHp(DNABattleInfo info)
    {
        // Follows the counter and not a monster on the field, so it depends on
        // UpdateMonsterCurrentHp being told of each hit: 500 less a hit of 120 leaves 380, a fill
        // of 0.76.
        mBossCurrentHp = mBossMaxHp = info.BossData!.HP;
        while (IsBattleRunning)
        {
            BossBar(BattleType.DNA).SetFillAmountTrailing(Ratio(mBossCurrentHp, mBossMaxHp));
            yield return Wait.Frame;
        }

        BossBar(BattleType.DNA).SetFillAmount(0);
    }

    private Routine CoShowSharedHp(GuildRaidBattleInfo? info)
    {
        var bar = BossBar(BattleType.GuildRaid);
        bar.SetFillAmount(0);
        if (info is null)
        {
            yield break;
        }

        // Without a known maximum, the hit points at the start of this attack serve as the full
        // bar. If both are 0 there is nothing to divide by, and the bar stays empty.
        var max = info.MaxHp > 0 ? info.MaxHp : info.SharedHp;
        if (max <= 0)
        {
            Log.Error($"[BattleUIController] 길드 레이드 공유 HP 가 0 이다(boss_id={info.BossId}). 서버 레이드 상태 응답을 확인할 것.");
            yield break;
        }

        // Big-number arithmetic allocates, so the ratio is only worked out after a hit.
        var shownDamage = BigInteger.MinusOne;
        while (true)
        {
            // The starting value of -1 differs from a total of 0, so the first pass draws the bar
            // before any hit.
            if (shownDamage != TrainingDamageTracker.TotalDamage)
            {
                shownDamage = TrainingDamageTracker.TotalDamage;
                bar.SetFillAmount(RemainSharedHpRatio(info, max));
            }

            // Tested after the drawing, so the damage of the last hit still reaches the bar.
            if (!IsBattleRunning)
            {
                yield break;
            }

            yield return Wait.Frame;
        }
    }
}
