/*
 * Lays the player's card and rename button above a four-column list of rabbits, and fills the
 * three fields that the opening, selection and rename steps write to afterwards.
 */
namespace Pellwick.Game.Shell;

partial class PopupProfileSelect
{
    private RecyclingScroller<RabbitProto> mScrollView = null!;
    private Image mImage_Profile = null!;
    private Label mText_NicknameAndLevel = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Green, Strings.PROFILE_TITLE, Close, height: 960),
        ui.CardRow(
            ui.Picture(Skin.Tile(Tone.Blue)).Sized(112).With(ui.Icon(out mImage_Profile, 96)),
            ui.Strong(out mText_NicknameAndLevel).FontSize(34).Left().Grow(),
            ui.IconButton(Tone.Blue, Skin.Edit, OnClickChangeName)).Tall(140),
        ui.Heading(Strings.PROFILE_SELECT),
        ui.Well(ui.List<ProfileListCell, RabbitProto>(out mScrollView, cellHeight: 132, columns: 4)).GrowTall());
}
