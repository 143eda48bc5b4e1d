/*
 * Shows a feature's help text with a picture and a confirm button. OpenPopup opens the window,
 * then sets the text from TextOf. Subclasses can change picture and text but not the layout.
 */
namespace Pellwick.Game.Quests;

/// <summary>The help text of a feature.</summary>
public class PopupHelp : PopupBase
{
    private Label mText_Desc = null!;

    protected virtual Sprite? Mascot => Skin.Icon("icon_rabbit");

    public WindowResult OpenPopup(ContentsHelp helpType)
    {
        var result = OpenForResult();
        mText_Desc.Text = TextOf(helpType);
        return result;
    }

    /// <summary>
    /// A help type without an entry gives empty text.
    /// </summary>
    protected virtual string TextOf(ContentsHelp helpType) =>
        StringConstants.HELP_DESC.TryGetValue(helpType, out var text) ? StringTable.GetString(text) : "";

    protected sealed override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Blue, Strings.UI_HELP, Close),
        ui.Icon(Mascot, 110).Playing(Motions.Bob),
        ui.Strip(ui.Text(out mText_Desc).Left().Grow()).Pad(24, 20),
        ui.Button(Tone.Green, Strings.UI_GOT_IT, Close).Named("Confirm").Wide(280));
}
