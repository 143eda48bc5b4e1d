/*
 * Hovers over the building given to Setup and shows how far its upgrade has come. OnLateFrame does
 * the work: it swaps countdown for tick when the time runs out, follows the building, and updates
 * bar and text. Without a building it leaves everything as it was.
 */
namespace Pellwick.Game.Home;

/// <summary>Follows a village building with the countdown of its upgrade, and with a tick once that has run out.</summary>
public sealed class MainHud : Component, IView
{
    private const float HEIGHT = 1;

    private Node mObj_CoolTime = null!, mObj_Finish = null!;
    private ProgressBar mProgress_BuildCoolTime = null!;
    private Label mText_BuildCoolTime = null!;
    private BuildController? mBuildController;
    /// <summary>
    /// The start value matches no real time left, so the first frame writes the text.
    /// </summary>
    private int mShownSeconds = int.MinValue;

    public RectNode Build(Layout ui) => ui.Stack(
        ui.Bar(Tone.Blue, out mProgress_BuildCoolTime, out mText_BuildCoolTime).Wide(160).As(out mObj_CoolTime).Hidden(),
        ui.Icon(Skin.Check).As(out mObj_Finish).Hidden()).Sized(160, 56);

    public void Init() => Node.SetActive(false);

    public void Setup(BuildController controller)
    {
        mObj_Finish.SetActive(false);
        // With no end time both parts start hidden, and OnLateFrame then sees no change at zero
        // time left, so an idle building gets no tick.
        mObj_CoolTime.SetActive(controller.Data?.EndTime is not null);
        mBuildController = controller;
    }

    protected override void OnLateFrame()
    {
        if (mBuildController.OrNull() is not { } building)
        {
            return;
        }

        var left = building.CurrentBuildTime;
        if (left > 0 != mObj_CoolTime.ActiveSelf)
        {
            mObj_CoolTime.SetActive(left > 0);
            mObj_Finish.SetActive(left <= 0);
        }

        Node.Position = ExtensionComponents.GetPositionToWorldPos(building.Node, HEIGHT, CamAnimationController.Instance.UICamera, Node.Parent);
        // The share of time passed: 15 left of 60 fills 0.75. A building that needs no time counts
        // as full.
        mProgress_BuildCoolTime.SetFillAmount(building.NeedBuildTime > 0 ? 1 - left / building.NeedBuildTime : 1);
        // The text is rebuilt when the whole second changes; 12.9 and 12.1 both count as 12.
        if (mShownSeconds != (int)left)
        {
            mShownSeconds = (int)left;
            mText_BuildCoolTime.Text = ExtensionComponents.FormatTime(left);
        }
    }
}
