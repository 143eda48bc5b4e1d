/*
 * Holds what founding and editing a guild have in common. Form builds the controls, OpenForm fills
 * them at each opening, and the subclasses read Icon, Notice and AutoJoin when they send their
 * request. The chosen flag is kept as an asset name, which the list compares with each cell's data
 * to mark the selected one.
 */
namespace Pellwick.Game.Guild;

/// <summary>The form that founds a guild or edits one: flag, way of joining and notice. It answers whether anything changed.</summary>
public abstract class GuildFormBase : PopupBase<bool>
{
    private const int NOTICE_LIMIT = 200;
    /// <summary>
    /// These follow the order of the two captions that Form gives to ui.Tabs.
    /// </summary>
    private const int OPEN_TAB = 0, APPROVAL_TAB = 1;

    private GuildEmblem mEmblem = null!;
    private TabGroup mTabGroup_JoinType = null!;
    private TextField mInputField_Notice = null!;
    private RecyclingScroller<string> mScrollView = null!;
    private string mLastSelectIconName = "";

    protected int Icon => GuildManager.ParseIconIndex(mLastSelectIconName);
    protected string Notice => mInputField_Notice.Text;
    protected bool AutoJoin => mTabGroup_JoinType.CurrentIndex == OPEN_TAB;

    public void OnClickIcon(int index)
    {
        mLastSelectIconName = mScrollView.CellData[index];
        mScrollView.UpdateSelection();
        mEmblem.Show(Icon);
    }

    protected WindowResult<bool> OpenForm(int icon, bool autoJoin, string? notice)
    {
        var result = OpenForResult();
        mTabGroup_JoinType.SelectTabWithoutCallback(autoJoin ? OPEN_TAB : APPROVAL_TAB);
        mInputField_Notice.Text = notice ?? "";
        mScrollView.CellData = [.. Enumerable.Range(1, GuildManager.IconCount).Select(GuildManager.IconAssetName)];
        // Going through the click handler keeps the stored name, the mark in the list and the
        // emblem in step. CellData has to be set first, because the index is looked up in it.
        OnClickIcon(mScrollView.CellData.IndexOf(GuildManager.IconAssetName(icon)));
        return result;
    }

    protected RectNode Form(Layout ui, int title, RectNode name, RectNode buttons)
    {
        var flags = ui.List<GuildIconListCell, string>(out mScrollView, cellHeight: 100, columns: 5);
        mScrollView.IsSelectedFunc = flag => flag == mLastSelectIconName;
        mScrollView.OnCellClick += OnClickIcon;
        return ui.Popup(ui.Header(Tone.Blue, title, Close),
            ui.Row(ui.View(out mEmblem).Sized(120), name.Grow()),
            ui.Well(flags).Pad(8, 0).Tall(290),
            ui.Tabs(out mTabGroup_JoinType, null, Strings.GUILD_AUTO_JOIN, Strings.GUILD_ACCEPT_JOIN),
            ui.Field(out mInputField_Notice, Strings.GUILD_NOTICE_HINT, NOTICE_LIMIT, multiLine: true).Named("Notice"),
            buttons);
    }
}
