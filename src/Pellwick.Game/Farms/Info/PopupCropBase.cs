namespace Pellwick.Game.Farms;

/// <summary>A window that shows one crop and what it can give, and opens it. It closes itself after the result of a draw.</summary>
public abstract class PopupCropBase(CropYield contents) : PopupOneRequestBase
{
    private ItemSlot mItemSlot = null!;
    private Label mText_Title = null!;
    private Image mImage_Stage = null!, mImage_Ribbon = null!;

    protected Crop Crop { get; private set; } = null!;

    protected static bool RequireGems(long price) =>
        ToastManager.Require(UserManager.Instance.TotalGem >= price, Strings.ERR_NOT_ENOUGH_GEM);

    /// <param name="stage">Gets the crop's slot, and lays it and any other pieces on the showcase.</param>
    protected RectNode Frame(Layout ui, Func<RectNode, RectNode?[]> stage, params ReadOnlySpan<RectNode?> actions) =>
        ui.Popup(ui.Header(Tone.Green, ui.Title(out mText_Title), Close),
        [
            ui.Showcase(Tone.Green, 260, stage(ui.View(out mItemSlot).Sized(164).With(ui.Shine()).Playing(Motions.Bob)))
                .As(out mImage_Stage),
            ui.Heading(Strings.CROP_CONTENTS),
            ui.View(contents),
            .. actions,
        ]).As(out mImage_Ribbon, "Ribbon");

    protected WindowResult OpenOn(int itemID)
    {
        var result = OpenForResult();
        Crop = Crop.Of(itemID);
        mText_Title.Text = StringTable.GetString(Crop.Row.Name);
        mImage_Ribbon.Sprite = Skin.Ribbon(Crop.Farm.Tone);
        mImage_Stage.Sprite = Skin.Plate(Crop.Farm.Tone);
        mItemSlot.SetupFarmInfo(itemID);
        contents.Show(Crop);
        return result;
    }

    /// <summary>After a failure the window stays open, and can be used again.</summary>
    protected Routine CoOpen(CropDraw draw)
    {
        using var opening = new CropOpening();
        opening.Block.Raise(silent: true);
        yield return Wait.For(opening.CoDraw(draw));
        if (!opening.IsFailed)
        {
            yield return Wait.For(opening.CoSave());
            yield return opening.ShowResult(Crop);
            CloseAfterDraw();
        }
        else if (draw.IsStorePurchase)
        {
            DrawFailureNotice.ShowRoundTripFailed(draw.ErrorMessage);
        }
    }

    /// <summary>Closes even where <see cref="WindowBase.Close"/> is overridden to refuse.</summary>
    protected void CloseAfterDraw() => base.Close();
}
