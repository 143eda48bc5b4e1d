/*
 * Shows a tutorial hint over a dimmed screen. OpenPopup picks text and height for a tutorial type
 * and hands them to OpenPopupWithString, which also serves callers that bring their own text.
 */
namespace Pellwick.Game.Quests;

/// <summary>A hint from a rabbit, at a chosen height over the screen. A tap anywhere closes it.</summary>
public sealed class PopupTutorialHelp : PopupBase
{
    public const float LANE_HELP_WINDOW_Y = 200;

    private const float USUAL_Y = -300;
    private const float LOW_Y = -400;

    private Label mText_Desc = null!;
    private RectNode mRect_Window = null!;

    public WindowResult OpenPopup(TutorialType type)
    {
        // The lookup has no fallback, so each type passed in needs an entry.
        var id = StringConstants.TUTORIAL_DESC[type];
        // The first-stage hint carries the player's nickname and keeps the window's present
        // height. Two types sit lower, at -400, and the others at -300.
        return type switch
        {
            TutorialType.StartFirstStage => OpenPopupWithString(
                StringTable.GetString(id).Replace("[#Count]", RichText.Literal(UserManager.Instance.Nickname)), mRect_Window.AnchoredPosition.Y),
            TutorialType.AutoReward_Get or TutorialType.DNA_Main => OpenPopupWithString(StringTable.GetString(id), LOW_Y),
            _ => OpenPopupWithString(StringTable.GetString(id), USUAL_Y),
        };
    }

    public WindowResult OpenPopupWithString(string desc, float windowY)
    {
        var result = OpenForResult();
        mText_Desc.Text = desc;
        mRect_Window.AnchoredPosition = new Vector2(0, windowY);
        return result;
    }

    protected override RectNode Build(Layout ui) => ui.Screen(
        ui.Backdrop(alpha: 0.45f).OnClick(Close).Named("Dim").Set<Button>(button => button.Transition = ControlTransition.None),
        ui.Paper(
            ui.Row(ui.Icon("R_1_01", 128).Playing(Motions.Bob), ui.Text(out mText_Desc).FontSize(28).Left().Grow()).Gap(16),
            ui.Note(Strings.UI_TAP_TO_CONTINUE).Right().Playing(Motions.Blink)).Gap(0).Named("Window").Wide(660).As(out mRect_Window))
        .Having(new Animator { Enabled = false });
}
