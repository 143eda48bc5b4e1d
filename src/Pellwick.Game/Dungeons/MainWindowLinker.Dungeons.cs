/*
 * Gives the dungeon windows typed access on the shared linker; each property calls GetLoadedPrefab
 * again on every read, so callers such as the hub need to hold no reference themselves.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupDungeon PopupDungeon => GetLoadedPrefab<PopupDungeon>();
    public PopupArtifactDungeon PopupArtifactDungeon => GetLoadedPrefab<PopupArtifactDungeon>();
    public PopupDNADungeon PopupDNADungeon => GetLoadedPrefab<PopupDNADungeon>();
    public PopupPoisonDungeon PopupPoisonDungeon => GetLoadedPrefab<PopupPoisonDungeon>();
    public PopupDailyWaveDungeon PopupDailyWaveDungeon => GetLoadedPrefab<PopupDailyWaveDungeon>();
    public PopupDailyWaveRabbitChange PopupDailyWaveRabbitChange => GetLoadedPrefab<PopupDailyWaveRabbitChange>();
}
