/*
 * Draws one perk as a strip with a level tag, a description, a lock and an info mark. Build makes
 * the parts once and Show fills them, so Build has to run first.
 */
namespace Pellwick.Game.Growth;

/// <summary>One perk of a rabbit, skill or part, with the level that opens it.</summary>
public sealed class SpecialValueInfo(Action onInfo) : Component, IView
{
    private Label mText_Desc = null!, mText_Level = null!;
    private Image mImage_Level = null!;
    private Node mObj_Lock = null!, mObj_Info = null!;
    private Button mButton = null!;

    /// <summary>
    /// Read back from the lock icon, so it tells what the last Show call set.
    /// </summary>
    public bool IsLock => mObj_Lock.ActiveSelf;

    /// <summary>
    /// The button has no transition, so the row keeps its look when Show turns Interactable off.
    /// </summary>
    public RectNode Build(Layout ui) => ui.Strip(
        ui.Tag(Tone.Green, out mText_Level).Sized(92, 36).As(out mImage_Level),
        ui.Text(out mText_Desc).FontSize(23).Left().Grow(),
        ui.Icon(Skin.Lock, 32).As(out mObj_Lock),
        ui.Picture(Skin.RoundButton(Tone.Blue)).Sized(42).With(ui.Icon(Skin.Info, 24)).As(out mObj_Info))
        .Pad(10, 0).Gap(10).AtLeast(height: 56).Tall(56).OnClick(onInfo).As(out mButton)
        .Set<Button>(button => button.Transition = ControlTransition.None);

    /// <param name="hasInfo">A tap tells more about it.</param>
    public void Show(string description, string level, bool isLock, bool hasInfo = false)
    {
        Node.SetActive(true);
        mText_Desc.Text = description;
        mText_Desc.Color = isLock ? Palette.Muted : Palette.Ink;
        mText_Level.Text = level;
        mImage_Level.Sprite = Skin.Tag(isLock ? Tone.Grey : Tone.Green);
        mObj_Lock.SetActive(isLock);
        mObj_Info.SetActive(hasInfo);
        // The whole row is the button, so onInfo can be reached by a tap only while the info mark
        // is shown.
        mButton.Interactable = hasInfo;
    }
}
