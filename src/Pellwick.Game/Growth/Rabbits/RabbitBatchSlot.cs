/*
 * Draws one place of a rabbit deck as locked, empty or taken. Setup reads the opening condition
 * and the player's deck entry, sets ProtoData from them and ends in OnBatch, which puts the figure
 * on the stand. OnBatch and OffBatch can also be called alone, to renew or remove the figure
 * without reading the deck again.
 */
namespace Pellwick.Game.Growth;

/// <summary>One place of a deck, with its rabbit standing on it.</summary>
public sealed class RabbitBatchSlot : Component, IView
{
    private static readonly Vector2 FIGURE_POSITION = new(2, 8);

    private readonly RabbitFigure mObj_Character = new();
    private Node mTransform_Phase = null!, mObj_Add = null!, mObj_Lock = null!, mObj_Select = null!;
    private Image mImage_Grade = null!;
    private Label mText_Condition = null!;

    /// <summary>Null while the place is empty.</summary>
    public RabbitProto? ProtoData { get; private set; }

    public int OpenLevel { get; private set; }
    public ContentOpenType OpenType { get; private set; }
    public bool IsLock => mObj_Lock.ActiveSelf;
    public bool IsSelected => mObj_Select.ActiveSelf;

    public RectNode Build(Layout ui) => ui.Picture(Skin.Round).Tint(Palette.Ink.WithAlpha(0.22f)).With(
        ui.Icon(out mImage_Grade).Sized(132, 64).At(Align.Bottom, 0, 0),
        ui.Stand(out mTransform_Phase, 0.64f).At(Align.Bottom, 0, 24),
        ui.Icon(Skin.Plus, 52).Playing(Motions.Pulse).As(out mObj_Add),
        ui.Lock(out mObj_Lock, ui.Outlined(out mText_Condition).FontSize(20)),
        ui.Selection(out mObj_Select).Playing(Motions.Blink));

    public void Setup(int index, RabbitDeckType type)
    {
        // InfoCount counts places from 1 and index from 0, so index 2 looks for InfoCount 3. If
        // several rows match, the last one wins; if none does, OpenLevel and OpenType keep their
        // values.
        if (DataManager.ContentOpens.Values.LastOrDefault(row => row.ContentType == ContentType.RabbitSlot && row.InfoCount == index + 1)
            is { } condition)
        {
            (OpenLevel, OpenType) = (condition.OpenLevel, condition.OpenType);
        }

        var entry = UserManager.UserData.RabbitDeck[type][index];
        // A locked place counts as empty whatever ID it holds, and an ID below 1 means no rabbit.
        ProtoData = entry.Lock || entry.ID < 1 ? null : DataManager.Rabbits[entry.ID];
        mObj_Lock.SetActive(entry.Lock);
        mText_Condition.Text = StringTable.GetStringFormatKey(
            OpenType == ContentOpenType.Level ? Strings.GROWTH_OPENS_AT_FARM_LEVEL : Strings.GROWTH_OPENS_AT_STAGE, OpenLevel);
        mObj_Add.SetActive(!entry.Lock && ProtoData is null);
        mImage_Grade.SetActive(ProtoData is not null);
        OnBatch();
    }

    public void OnSelected(bool isOn) => mObj_Select.SetActive(isOn);

    public void OnBatch()
    {
        // Released before the test, because an empty place never reaches Show and would otherwise
        // keep the figure of its former rabbit.
        OffBatch();
        if (ProtoData is not null)
        {
            mImage_Grade.Sprite = ResourceManager.Instance.GradeBatchSprites[ProtoData.Grade.ChangeGrade()];
            mObj_Character.Show(ProtoData, mTransform_Phase, FIGURE_POSITION);
        }
    }

    public void OffBatch() => mObj_Character.Release();
}
