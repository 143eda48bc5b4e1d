/*
 * Lets the player step through the sweep counts of the game settings and closes with the chosen
 * one. OpenPopup works out how many plays the stamina pays for and starts at the highest such
 * choice. The arrows and the opening go through Choose, which keeps the index and the labels in
 * step.
 */
namespace Pellwick.Game.Stages;

/// <summary>Asks how many plays to sweep. Answers 0 when it is closed without starting.</summary>
public sealed class PopupSweepCount : PopupBase<int>
{
    private Label mText_Info = null!, mText_CurrentSweepCount = null!, mText_NeedStamina = null!;
    private ButtonImage mButtonImage_Start = null!;
    private Diorama mDiorama = null!;
    private int mMaxCount, mCurrentIndex;

    /// <summary>
    /// An empty settings list counts as a single play, and the clamp keeps a stale index inside the
    /// list.
    /// </summary>
    public int CurrentPlayCount => Choices.Length == 0 ? 1 : Choices[Math.Clamp(mCurrentIndex, 0, Choices.Length - 1)];

    private static int[] Choices => DataManager.GameSettings.StageSweepCount;

    /// <summary>
    /// Relies on the choices being in ascending order. With 1, 5, 10 and a maximum of 7 it gives
    /// index 1, the 5. When none can be paid, FindLastIndex gives -1 and the first choice is shown
    /// anyway, with the start button's image off.
    /// </summary>
    private int HighestPayableIndex => Math.Max(0, Array.FindLastIndex(Choices, count => count <= mMaxCount));

    public WindowResult<int> OpenPopup(StageProto target)
    {
        var result = OpenForResult();
        mText_Info.Text = StringTable.GetStringFormatKey(Strings.SWEEP_TARGET_STAGE_FORMAT, target.ID);
        mDiorama.Show(target);
        // Whole plays only: 23 stamina at a cost of 5 gives 4. A cost of zero is taken as 1 to
        // avoid a division by zero, and a quotient beyond the range of int is capped.
        mMaxCount = int.CreateSaturating(StageStamina.Count / Math.Max(1, StageStamina.Cost));
        Choose(HighestPayableIndex);
        return result;
    }

    public void OnClickPrev() => Choose(mCurrentIndex > 0 ? mCurrentIndex - 1 : HighestPayableIndex);

    public void OnClickNext()
    {
        // Past the last choice it wraps to the first, which is allowed even if it cannot be paid.
        // A next choice that is too dear leaves the selection as it is.
        var next = mCurrentIndex + 1 < Choices.Length ? mCurrentIndex + 1 : 0;
        if (next == 0 || Choices[next] <= mMaxCount)
        {
            Choose(next);
        }
    }

    public void OnClickStart()
    {
        if (StageStamina.Require(CurrentPlayCount))
        {
            CloseWith(CurrentPlayCount);
        }
    }

    protected override RectNode Build(Layout ui) => ui.Popup(Strings.SWEEP_COUNT_TITLE, Close,
        ui.View(new Diorama(scale: 0.8f)).Tall(220).As(out mDiorama),
        ui.Strong(out mText_Info).FontSize(34),
        ui.Stepper(OnClickPrev, ui.Well(ui.Strong(out mText_CurrentSweepCount).FontSize(56)).Pad(4).Sized(220, 84), OnClickNext),
        ui.PriceButton(Strings.SWEEP_COUNT_TITLE, ItemType.Stamina, out mText_NeedStamina, OnClickStart, Tone.Green)
            .As(out mButtonImage_Start));

    private void Choose(int index)
    {
        mCurrentIndex = index;
        RefreshData();
    }

    private void RefreshData()
    {
        mText_CurrentSweepCount.Text = $"{CurrentPlayCount}";
        mText_NeedStamina.Text = $"{StageStamina.Count}/{CurrentPlayCount * StageStamina.Cost}";
        mButtonImage_Start.OnOffImage(StageStamina.CanPay(CurrentPlayCount));
    }
}
