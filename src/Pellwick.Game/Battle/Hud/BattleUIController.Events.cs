/*
 * Passes the moon and guild raid calls on to their display pieces, which keep the state
 * themselves.
 */
namespace Pellwick.Game.Battle;

// The displays that only the event battles have.
partial class BattleUIController
{
    public void ResetMoon() => References.mMoon.Reset();

    public void DropMoonToLane(float worldX) => References.mMoon.DropToLane(worldX);

    public void RaiseMoon() => References.mMoon.Raise();

    /// <summary>
    /// Tick receives null while the current boss is not a raid boss.
    /// </summary>
    public void TickGuildRaidCoreInfo() =>
        References.mGuildRaidCoreInfo.Tick(MonsterManager.Instance.CurrentBoss as GuildRaidBossController);

    public void ResetGuildRaidCoreInfo() => References.mGuildRaidCoreInfo.Reset();
}
