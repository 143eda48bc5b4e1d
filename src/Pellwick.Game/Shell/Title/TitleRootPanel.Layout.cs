/*
 * Lays out the title screen and fills, through out parameters, the fields that the other parts of
 * this class write to. Everything is built once and then only shown or hidden: the lost sign-in
 * paper, the consent catcher and the agreement footer start hidden, and the status and consent
 * code turns them on when needed. The order of the children matters, because a later child lies
 * over an earlier one and takes its taps.
 */
namespace Pellwick.Game.Shell;

partial class TitleRootPanel
{
    private const float CONSENT_NOTICE_BOTTOM = 48;
    private const float CONSENT_NOTICE_HEIGHT = 44;
    private const float CONSENT_NOTICE_FONT_SIZE = 22;

    /// <summary>
    /// Given as a distance down from the top edge, and negated where it is used, since offsets from
    /// the top go down with negative values.
    /// </summary>
    private const float LOST_SIGN_IN_TOP = 430;

    /// <summary>
    /// The file label has rich text turned off in LostSignIn, so that a path containing tag
    /// characters is printed as it stands.
    /// </summary>
    private Label mText_Status = null!, mText_Version = null!, mText_LostSignInFile = null!;
    private Animator mAnim_Status = null!;
    private ProgressBar mProgress_Loading = null!;
    private Node mObj_AgreementFooter = null!, mObj_ConsentCatcher = null!, mObj_LostSignIn = null!;
    private PopupStory mStory = null!;

    /// <summary>
    /// The catcher fills the screen, so the footer must come after it: otherwise a tap on the terms
    /// or privacy button would count as consent instead of opening the page. The popups come last
    /// to cover all of it.
    /// </summary>
    protected override RectNode Build(Layout ui) => ui.Screen(
        Illustration(ui),
        Logo(ui).At(Align.Top, 0, -70),
        ui.Outlined(out mText_Status).FontSize(36).Sized(660, 56).At(Align.Bottom, 0, 226).Playing(Motions.Pulse).As(out mAnim_Status),
        ui.Bar(Tone.Yellow, out mProgress_Loading).Wide(520).At(Align.Bottom, 0, 184),
        ui.Outlined(out mText_Version).FontSize(22).At(Align.BottomRight, -Layout.MARGIN, Layout.MARGIN),
        LostSignIn(ui),
        ui.Screen().OnClick(OnClickConsent).As(out mObj_ConsentCatcher).Hidden(),
        ui.Screen(
            ui.Row(
                ui.SmallButton(Tone.Wood, Strings.SERVICE_TERMS, OnClickService).Wide(250),
                ui.SmallButton(Tone.Wood, Strings.PRIVACY_POLICY, OnClickPrivacy).Wide(250)).At(Align.Bottom, 0, 98),
            ui.Paragraph(Strings.AGREEMENT_IMPLIED_NOTICE).Named("Text_ConsentNotice").FontSize(CONSENT_NOTICE_FONT_SIZE)
                .Sized(688, CONSENT_NOTICE_HEIGHT).At(Align.Bottom, 0, CONSENT_NOTICE_BOTTOM)).As(out mObj_AgreementFooter).Hidden(),
        ui.View(out mStory),
        ui.View<PopupSelectLogin>(),
        ui.View<PopupAgreement>());

    // Under the subtitle, over the village. It lies under the consent catcher: a tap on it starts the game like a tap anywhere.
    private RectNode LostSignIn(Layout ui) => ui.Paper(
            ui.Row(ui.Icon(Skin.Badge, 52), ui.Strong(Strings.PREFS_LOST_TITLE).Left().Grow()),
            ui.Text(Strings.PREFS_LOST_DESC).Left(),
            ui.Note(out mText_LostSignInFile).Left().Set<Label>(static label => label.RichText = false))
        .Named("LostSignIn").Wide(Screen.DESIGN_WIDTH - (2 * Layout.MARGIN)).At(Align.Top, 0, -LOST_SIGN_IN_TOP)
        .As(out mObj_LostSignIn).Hidden();

    /// <summary>
    /// The archer and the knight stand lower and are added last, so they overlap the apprentice and
    /// the farmhand.
    /// </summary>
    private static RectNode Illustration(Layout ui) => ui.Picture(TitleArt.Get("title")).Fill().With(
        ui.Figure(Cast.APPRENTICE, scale: 0.78f, facesRight: true).At(Align.Bottom, -282, 356),
        ui.Figure(Cast.FARMHAND, scale: 0.82f, facesRight: true).At(Align.Bottom, -34, 372),
        ui.Figure(Cast.ARCHER, scale: 1, facesRight: true).At(Align.Bottom, -158, 290),
        ui.Figure(Cast.KNIGHT, scale: 1.05f, facesRight: true).At(Align.Bottom, 110, 290));

    private static RectNode Logo(Layout ui) => ui.Picture(TitleArt.Get("logo")).Sized(672, 252).Playing(Motions.PopIn)
        .With(ui.Ribbon(Tone.Purple, ui.Title(Strings.GAME_SUBTITLE).FontSize(46)).At(Align.Bottom, 0, -94));
}
