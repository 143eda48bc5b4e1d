/*
 * Plays the level-up flourish on a single effect object that is created once and then only shown
 * and hidden. Both waits count real seconds, because the intro sets the time scale to zero.
 */
namespace Pellwick.Game.Battle;

partial class BattleUIController
{
    public const float LEVELUP_FX_HOLD_SECONDS = 0.9f;
    public const float LEVELUP_FX_LIFETIME_SECONDS = 1.2f;

    private LevelUpEffect? mLevelUpFx;
    private TaskHandle? mLevelUpFxEnd;

    /// <summary>Freezes the battle for the flourish before a draft. The draft's closing lets time run again.</summary>
    public TaskHandle? PlayLevelUpIntro() => StartBattleTask(CoLevelUpIntro());

    public void PlayLevelUpFx()
    {
        mLevelUpFx ??= Layout.Create<LevelUpEffect>(Node);
        mLevelUpFx.Play();
        // Without this, the end task of an earlier play would hide the restarted effect too soon.
        StopTask(mLevelUpFxEnd);
        mLevelUpFxEnd = StartBattleTask(CoEndLevelUpFx());
    }

    public void StopLevelUpFx()
    {
        mLevelUpFxEnd = null;
        mLevelUpFx?.SetActive(false);
    }

    private Routine CoLevelUpIntro()
    {
        Time.Scale = 0;
        PlayLevelUpFx();
        // Ends 0.3 seconds before the effect does, and leaves time frozen.
        yield return Wait.RealSeconds(LEVELUP_FX_HOLD_SECONDS);
    }

    private Routine CoEndLevelUpFx()
    {
        yield return Wait.RealSeconds(LEVELUP_FX_LIFETIME_SECONDS);
        StopLevelUpFx();
    }
}
