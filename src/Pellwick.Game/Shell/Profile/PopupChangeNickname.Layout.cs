/*
 * Lays out the nickname popup with a greeting, an input field, the rules and two confirm buttons.
 * The free and the priced button share OnClickSubmit, and OpenPopup shows one of them at a time.
 */
namespace Pellwick.Game.Shell;

partial class PopupChangeNickname
{
    /// <summary>
    /// Goes to the input field alone; whether a name is acceptable is decided on submit by
    /// IsPossibleCreateNickName.
    /// </summary>
    private const int LONGEST_INPUT = 24;

    private TextField mInputField = null!;
    private Node mObj_Close = null!, mObj_Change = null!, mObj_ChangePay = null!;
    private Button mButton_DimClose = null!;
    private Label mText_Pay = null!, mText_Greeting = null!, mText_Rules = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(Strings.NICKNAME_TITLE, Close,
            ui.Showcase(Tone.Blue, height: 240,
                ui.Figure(Cast.FARMHAND, scale: 0.8f, facesRight: true).At(Align.BottomLeft, 116, 24),
                ui.Paper(ui.Text(out mText_Greeting)).Sized(330, 150).At(Align.Right, -24)),
            ui.Field(out mInputField, Strings.NICKNAME_HINT, LONGEST_INPUT),
            ui.Note(out mText_Rules),
            ui.Button(Tone.Green, Strings.CONFIRM, OnClickSubmit).As(out mObj_Change),
            ui.PriceButton(Strings.CHANGE, ItemType.FreeGem, out mText_Pay, OnClickSubmit).As(out mObj_ChangePay))
        .As(out mObj_Close, "Close")
        .As(out mButton_DimClose, "Dim");
}
