/*
 * Lists the Special_02 candidates and swaps the chosen one into the pool. A click on a cell only
 * moves mProtoData; OnClickChangeReward edits the pool and closes with true, and Close saves when
 * that is the answer.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>Lets the player choose which candidate is the pool's grand prize. It answers whether a choice was confirmed.</summary>
public sealed class PopupLuckyGiftSpecialChange : PopupBase<bool>
{
    private RecyclingScroller<LuckyGiftRewardProto> mScrollView = null!;
    private LuckyGiftRewardProto? mProtoData;

    private static OrderedDictionary<int, int> Pool => UserManager.UserData.LuckyGiftData;

    public WindowResult<bool> OpenPopup()
    {
        var result = OpenForResult();
        var candidates = LuckyGiftDraw.RowsOf(UserManager.UserData.LuckyGiftSpecial02Data)
            .FindAll(row => !LuckyGiftDraw.IsOwnedCostume(row));
        // Preselects the current grand prize. It stays null when no candidate is in the pool, and
        // the confirm button then does nothing until a cell is clicked.
        mProtoData = candidates.FindLast(row => Pool.ContainsKey(row.ID));
        mScrollView.CellData = candidates;
        return result;
    }

    public override void Close()
    {
        if (Answer)
        {
            NetworkManager.Instance.SaveEssential(SaveKeys.LUCKY_GIFT_DATA, SaveKeys.LUCKY_GIFT_SPECIAL02_DATA);
        }

        base.Close();
    }

    public void OnClickCheck(LuckyGiftSpecialChangeListCell cell)
    {
        mProtoData = cell.ProtoData;
        mScrollView.UpdateSelection();
    }

    public void OnClickChangeReward()
    {
        if (mProtoData is null || LuckyGiftDraw.IsOwnedCostume(mProtoData))
        {
            return;
        }

        // The old grand prize leaves before the new one enters, so the two do not stand in the
        // pool together. Confirming the current one takes it out and adds it again at the end.
        if (LuckyGiftDraw.RowsOf(Pool).Find(row => row.LuckyGiftType == LuckyGiftType.Special_02) is { } replaced)
        {
            Pool.Remove(replaced.ID);
        }

        Pool[mProtoData.ID] = mProtoData.ID;
        CloseWith(true);
    }

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Teal, Strings.LUCKY_GIFT_CHANGE_TITLE, Close, height: 770),
        ui.Note(Strings.LUCKY_GIFT_CHANGE_HINT),
        ui.List<LuckyGiftSpecialChangeListCell, LuckyGiftRewardProto>(out mScrollView, 144, makeCell: () => new() { Owner = this })
            .Do(_ => mScrollView.IsSelectedFunc = row => row == mProtoData),
        ui.Button(Tone.Green, Strings.LUCKY_GIFT_CHOOSE, OnClickChangeReward).Wide(320));
}
