/*
 * Adds a help button to a layout and, when it is clicked, chooses the popup that explains the
 * feature. Features that share a popup are told apart by the helpType passed on to it, and a value
 * without its own case goes to PopupHelp.
 */
namespace Pellwick.Game.UI;

public static class ButtonHelp
{
    /// <summary>The round "?" that opens a feature's help, usually a window header's corner.</summary>
    public static RectNode HelpButton(this Layout ui, ContentsHelp helpType) =>
        ui.RoundButton(Tone.Blue, Skin.Help, () => OnClickListner(helpType), size: 60).Named("Help");

    public static void OnClickListner(ContentsHelp helpType)
    {
        var windows = MainWindowLinker.Instance;
        _ = helpType switch
        {
            ContentsHelp.CarrotFarm or ContentsHelp.LettuceFarm => windows.PopupFarmHelp.OpenPopup(helpType),
            ContentsHelp.Artifact or ContentsHelp.ArtifactDraw => windows.PopupArtifactHelp.OpenPopup(helpType),
            _ => windows.PopupHelp.OpenPopup(helpType),
        };
    }
}
