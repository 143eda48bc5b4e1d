/*
 * Builds the three toasts hidden and binds the nodes, labels and animators that Show and
 * CoShowCheck switch on, fill and play; the check toast binds no animator, because a timed wait
 * ends it.
 */
namespace Pellwick.Game.UI;

partial class ToastManager
{
    private Node mWindow = null!, mErrorWindow = null!, mCheckWindow = null!;
    private Label mToastText = null!, mErrorText = null!, mCheckText = null!;
    private Animator mAnimator_Default = null!, mAnimator_Error = null!;

    public RectNode Build(Layout ui) => ui.Screen(
        ui.Toast(Tone.Ink, out mToastText).Playing(Motions.Toast).As(out mWindow).As(out mAnimator_Default).Hidden(),
        ui.Toast(Tone.Red, out mErrorText).Playing(Motions.ErrorToast).As(out mErrorWindow).As(out mAnimator_Error).Hidden(),
        ui.Toast(Tone.Purple, out mCheckText).At(Align.Top, 0, -150).As(out mCheckWindow).Hidden());
}
