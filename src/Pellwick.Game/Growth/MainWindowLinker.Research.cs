/*
 * Hands out the artifact, DNA and soup popups, each through a property that asks GetLoadedPrefab
 * for its own type on every read and stores no reference here.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupArtifact PopupArtifact => GetLoadedPrefab<PopupArtifact>();
    public PopupArtifactDrawAnimation PopupArtifactDrawAnimation => GetLoadedPrefab<PopupArtifactDrawAnimation>();
    public PopupArtifactDrawResult PopupArtifactDrawResult => GetLoadedPrefab<PopupArtifactDrawResult>();
    public PopupArtifactHelp PopupArtifactHelp => GetLoadedPrefab<PopupArtifactHelp>();
    public PopupDNA PopupDNA => GetLoadedPrefab<PopupDNA>();
    public PopupSoup PopupSoup => GetLoadedPrefab<PopupSoup>();
    public PopupSoupPercent PopupSoupPercent => GetLoadedPrefab<PopupSoupPercent>();
}
