/*
 * Redirects the base bar's storage to the images given at construction, so its setters and
 * animations run unchanged; with no back image, Back reads 0 and ignores writes.
 */
namespace Pellwick.Game.UI;

/// <summary>A <see cref="ProgressBar"/> on filled images instead of sized rectangles.</summary>
public sealed class ProgressBarFillAmount(Image fillImage, Image? backFillImage = null) : ProgressBar
{
    protected override bool HasBack => backFillImage is not null;

    protected override float Front
    {
        get => fillImage.FillAmount;
        set => fillImage.FillAmount = value;
    }

    protected override float Back
    {
        get => backFillImage?.FillAmount ?? 0;
        set => backFillImage?.FillAmount = value;
    }
}
