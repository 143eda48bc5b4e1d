/*
 * Turns the experience gained in a battle into card drafts. A routine for the battle type hands
 * CoUpdateExp a function that prices the next draft from the balance rows and DraftOpenCount. The
 * loop keeps that price in MaxExp and compares it with CurrentExp frame by frame. When a draft is
 * due, CoLevelUp shows it and then calls back to pay. A price below 1 ends the loop.
 */
namespace Pellwick.Game.Battle;

public sealed partial class BattleManager
{
    private const int REDUCED_DRAFT_FIRST_STAGE = 3;
    private const int REDUCED_DRAFT_LAST_STAGE = 200;
    private const int WAVES_PER_DRAFT = 2;

    public int CurrentExp { get; set; }

    /// <summary>The experience that the next card draft costs; 0 when there is none to come.</summary>
    public int MaxExp { get; set; }

    /// <summary>Drafts that experience has opened in this battle.</summary>
    public int DraftOpenCount { get; private set; }

    /// <summary>
    /// The test for at least 1 keeps a MaxExp of 0 from making a draft due on no experience.
    /// </summary>
    private bool IsDraftDue => CurrentExp >= 1 && CurrentExp >= MaxExp;

    /// <summary>What the draft after <paramref name="opened"/> others costs on a stage's waves.</summary>
    public static int GetDraftCondition(StageProto stage, int opened)
    {
        // A stage without balance rows costs 0, which ends the loop in CoUpdateExp.
        if (!DataManager.Balances.TryGetValue(stage.Stage, out var rows))
        {
            return 0;
        }

        // Stages 3 to 200 charge the sum of two waves and reach 0 once the waves run out. Other
        // stages read one row per draft and repeat the last row after that.
        return stage.Stage is >= REDUCED_DRAFT_FIRST_STAGE and <= REDUCED_DRAFT_LAST_STAGE
            ? SumWavePair(rows, stage.Wave, opened)
            : rows[Math.Min(opened, rows.Count - 1)].DraftCondition;
    }

    public int GetStageDraftCondition(StageBattleInfo battleInfo) => GetDraftCondition(battleInfo.ProtoData, DraftOpenCount);

    public int GetPoisonDraftCondition(PoisonBattleInfo battleInfo) => GetDraftCondition(battleInfo.StageProtoData, DraftOpenCount);

    public int GetMoonlightDraftCondition(MoonlightBattleInfo battleInfo)
    {
        var stage = battleInfo.ProtoData.ResolvedBalanceStageID;
        if (DataManager.Balances.TryGetValue(stage, out var rows))
        {
            return SumWavePair(rows, battleInfo.ProtoData.ResolvedWaveCount, DraftOpenCount);
        }

        Log.Error($"[Moonlight] 밸런스 없음: stage={stage}");
        return 0;
    }

    public void UpdateExp(int exp)
    {
        if (NextBattleInfo is { Type: not BattleType.DailyWave } battleInfo)
        {
            CurrentExp += exp;
            UI.UpdateProgress(battleInfo.Type);
        }
    }

    private static int SumWavePair(List<BalanceProto> rows, int waveCount, int pair)
    {
        var first = pair * WAVES_PER_DRAFT;
        // Both the wave count and the rows cap the end: with 5 waves and enough rows, pair 2
        // covers index 4 alone, while pair 3 starts at 6, past the end, and sums to 0.
        var end = Math.Min(first + WAVES_PER_DRAFT, Math.Min(waveCount, rows.Count));
        var sum = 0;
        for (var i = first; i < end; i++)
        {
            sum += rows[i].DraftCondition;
        }

        return sum;
    }

    private Routine CoUpdateExpForStage(StageBattleInfo battleInfo) =>
        CoUpdateExp(battleInfo.Type, () => GetStageDraftCondition(battleInfo));

    private Routine CoUpdateExpForPoison(PoisonBattleInfo battleInfo) =>
        CoUpdateExp(battleInfo.Type, () => GetPoisonDraftCondition(battleInfo));

    private Routine CoUpdateExpForMoonlight(MoonlightBattleInfo battleInfo) =>
        CoUpdateExp(battleInfo.Type, () => GetMoonlightDraftCondition(battleInfo));

    private Routine CoUpdateExp(BattleType type, Func<int> getCondition)
    {
        // Reset before the first price is asked for, because getCondition reads this count.
        DraftOpenCount = 0;
        while (mIsBattle && (MaxExp = getCondition()) >= 1)
        {
            if (IsDraftDue)
            {
                yield return Wait.For(CoLevelUp(PayForDraft));
            }

            yield return Wait.Frame;
        }

        // Experience beyond the cost carries over.
        void PayForDraft()
        {
            DraftOpenCount++;
            // MaxExp still holds the price that was met, as the loop works it out again on its
            // next pass: 130 experience at a price of 100 leaves 30.
            CurrentExp -= MaxExp;
            UI.UpdateProgress(type);
        }
    }

    /// <summary>The level-up effect and its card draft, as soon as the screen is free. Skipped when the battle stops first.</summary>
    private Routine CoLevelUp(Action onPicked)
    {
        while (mIsBattle && (IsPopupOpen || IsGuideHoldingDraft))
        {
            yield return Wait.Frame;
        }

        // Leaving without onPicked means that the draft is neither counted nor paid for.
        if (!mIsBattle)
        {
            yield break;
        }

        yield return UI.PlayLevelUpIntro();
        if (!mIsBattle)
        {
            // The effect froze time for a draft that will not open.
            GameInstanceManager.Instance.UpdateTimeScale();
            yield break;
        }

        yield return UI.PopupCardDraft.OpenPopup();
        onPicked();
    }
}
