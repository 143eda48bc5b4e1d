/*
 * Draws one dungeon's tile in the hub. Build lays out the nodes once and catches the changing ones
 * in fields through As and out parameters; Refresh then rewrites those fields' nodes from the
 * dungeon's current values, so it must come after Build. Nothing here listens for changes, so
 * whoever holds the door calls Refresh when tickets, videos or locks may differ. A press on the
 * price button goes straight to the onEnter callback given to the constructor.
 */
namespace Pellwick.Game.Dungeons;

/// <summary>One dungeon in the hub: a look inside, its lock, and the tickets or videos that lead in.</summary>
public sealed class DungeonDoor(Dungeon dungeon, Action onEnter) : Component, IView
{
    private Diorama mDiorama = null!;
    private RectNode mRect_Start = null!;
    private ButtonImage mButtonImage = null!;
    private Label mText_Tickets = null!, mText_AdsText = null!, mText_Lock = null!;
    private Node mObj_Ads = null!, mObj_Lock = null!, mObj_Exclamation = null!;

    public Dungeon Dungeon => dungeon;
    public RectNode StartButton => mRect_Start;

    public RectNode Build(Layout ui) => ui.Stack(
        ui.View(new Diorama(scale: 0.72f, figureX: 44)).Fill().As(out mDiorama),
        ui.Row(ui.Icon(dungeon.Prize, 44), ui.Outlined(dungeon.Name).FontSize(30)).Gap(8).Pad(new Insets(12, 4, 18, 8))
            .On(Skin.Tile(dungeon.Tone))
            .At(Align.TopLeft, 12, -12),
        ui.Pill(ui.Icon(Skin.Video, 32), ui.Outlined(out mText_AdsText).FontSize(22)).At(Align.TopRight, -14, -16).As(out mObj_Ads),
        ui.PriceButton(Strings.DUNGEON_ENTER, dungeon.Ticket, out mText_Tickets, onEnter).Wide(180).At(Align.BottomRight, -16, 14)
            .As(out mButtonImage).As(out mRect_Start).With(ui.Badge(out mObj_Exclamation)),
        ui.Lock(out mObj_Lock, ui.Outlined(out mText_Lock).FontSize(32)).Solid()).Tall(236);

    public void Refresh()
    {
        var gate = BuildController.FindLastContentOpen(dungeon.Gate);
        // No gate entry counts as unlocked, which is why the lock text may then be empty.
        var isLocked = gate is not null && !BuildController.IsReached(gate);
        mObj_Lock.SetActive(isLocked);
        mRect_Start.SetActive(!isLocked);
        mText_Lock.Text = gate is null ? "" : ExtensionComponents.ContentDesc(gate.OpenType, gate.OpenLevel);
        mButtonImage.OnOffImage(dungeon.Tickets > 0);
        mText_Tickets.Text = $"{dungeon.Tickets}/{dungeon.DailyTickets}";
        mObj_Ads.SetActive(dungeon.OffersVideo);
        mText_AdsText.Text = StringTable.GetStringFormatKey(Strings.AFTER_ADS_ENTER_DUNGEON,
            $"{dungeon.VideosLeft}/{dungeon.Stock.ViewsPerDay}");
        // One ticket or one video is enough: 0 tickets with 1 video left still shows the mark,
        // although the button then wears its off image.
        mObj_Exclamation.SetActive(!isLocked && (dungeon.Tickets > 0 || dungeon.VideosLeft > 0));
    }

    protected override void OnCreate() => mDiorama.Show(dungeon.Terrain, dungeon.Master);
}
