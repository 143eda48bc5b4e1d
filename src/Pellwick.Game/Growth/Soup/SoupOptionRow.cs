/*
 * Stacks three faces in one row, for a closed slot, an empty one and one with an effect, and shows
 * one at a time. ShowClosed and ShowOption each pick the face through Show and then fill in its
 * texts. The lock button only reports the click through onToggleLock; its picture changes when the
 * owner calls ShowOption again.
 */
namespace Pellwick.Game.Growth;

/// <summary>One slot of the soup: not open yet, empty, or holding an effect that the player can lock.</summary>
public sealed class SoupOptionRow(Action onToggleLock) : Component, IView
{
    /// <summary>
    /// The grade icon shrinks from 1.6 times its size to normal in 0.2 seconds.
    /// </summary>
    private static readonly Clip sReroll = new Clip("Reroll").Scale("", (0, 1.6f), (0.2f, 1, Ease.OutBack));

    private Node mObj_On = null!, mObj_Empty = null!, mObj_Lock = null!;
    private Label mText_Lock = null!, mText_StatName = null!, mText_StatValue = null!;
    private Image mImage_Grade = null!;
    private ButtonImage mButtonImage = null!;

    public RectNode Build(Layout ui) => ui.Stack(
        ui.CardRow(
            ui.Icon(out mImage_Grade, 54).Having(new Animator { Enabled = false }),
            ui.Text(out mText_StatName).OneLine().Left().Grow(),
            ui.Strong(out mText_StatValue).Tint(Palette.Gain),
            ui.IconButton(Tone.Red, Skin.Lock, onToggleLock, 56).Named("Keep").As(out mButtonImage))
            .Pad(new Insets(12, 2, 10, 6)).Fill().As(out mObj_On),
        ui.Strip(ui.Icon(ItemType.SoupPowder, 40), ui.Text(Strings.SOUP_EMPTY_SLOT).Tint(Palette.Muted)).Fill().As(out mObj_Empty),
        ui.Strip(ui.Icon(Skin.Lock, 36), ui.Text(out mText_Lock).FontSize(24).OneLine()).Tint(Palette.Well).Fill().As(out mObj_Lock))
            .Tall(68);

    public void ShowClosed(string condition)
    {
        Show(mObj_Lock);
        mText_Lock.Text = condition;
    }

    /// <summary>
    /// A null option means an open but empty slot: the effect's labels keep their old texts, hidden
    /// with their face.
    /// </summary>
    public void ShowOption(SoupStatProto? option, bool isLocked)
    {
        Show(option is null ? mObj_Empty : mObj_On);
        mButtonImage.OnOffImage(isLocked);
        if (option is not null)
        {
            mImage_Grade.Sprite = ResourceManager.Instance.OptionGradeSprites[option.Grade];
            mText_StatName.Text = StringTable.GetString(StringConstants.TRAIT_OPTION_STAT_NAME[option.Type]);
            mText_StatValue.Text = BonusPopupBase.PercentText(StatusHelper.GetSoupOptionValue(option.Value));
        }
    }

    /// <summary>
    /// Relies on the Animator that Build attaches to the grade icon.
    /// </summary>
    public void PlayReroll() => mImage_Grade.Node.Require<Animator>().Play(sReroll);

    /// <summary>
    /// Compares by reference, so the argument must be one of the three faces; any other node would
    /// hide them all.
    /// </summary>
    private void Show(Node face)
    {
        mObj_On.SetActive(face == mObj_On);
        mObj_Empty.SetActive(face == mObj_Empty);
        mObj_Lock.SetActive(face == mObj_Lock);
    }
}
