/*
 * Lists the blocked players and lets them be unblocked one at a time. A click removes the entry,
 * saves the list and, once that has succeeded, sets the answer and shows the list anew.
 */
namespace Pellwick.Game.Chat;

/// <summary>The players whose lines are hidden. It answers whether any was let back in.</summary>
public sealed class PopupBlockList : PopupBase<bool>
{
    private RecyclingScroller<KeyValuePair<string, string>> mScrollView = null!;

    public WindowResult<bool> OpenPopup()
    {
        var result = OpenForResult();
        // The cells get a copy of the block list, so a later removal shows only when it is
        // assigned again.
        mScrollView.CellData = [.. UserManager.UserData.BlockList];
        return result;
    }

    public void OnClickClear(int index) => StartTask(CoWaitClear(mScrollView.CellData[index].Key));

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Teal, Strings.CHAT_BLOCK_LIST, Close, height: 760),
        ui.List<BlockListCell, KeyValuePair<string, string>>(out mScrollView, 92, Strings.CHAT_NOBODY_BLOCKED)
            .Do(_ => mScrollView.OnCellClick += OnClickClear));

    private Routine CoWaitClear(string uid)
    {
        UserManager.UserData.BlockList.Remove(uid);
        var save = SaveHelper.Save([SaveKeys.BLOCK_LIST], block: false);
        yield return save;
        if (save.IsSucceeded)
        {
            // Stays true for the rest of the opening, whatever later saves bring.
            Answer = true;
            mScrollView.CellData = [.. UserManager.UserData.BlockList];
        }
    }
}
