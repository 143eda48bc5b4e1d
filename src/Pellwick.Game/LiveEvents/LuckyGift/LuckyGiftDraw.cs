namespace Pellwick.Game.LiveEvents;

/// <summary>One press of a draw button, or one point reward: it changes the player's state and names the keys to save.</summary>
public sealed class LuckyGiftDraw(ICollection<string> saveKeys)
{
    private const int BONUS_INTERVAL = 100;

    private readonly List<ItemType> mRewardTypes = [];
    private readonly List<int> mRewardCounts = [];

    /// <summary>The prizes won, in order. Bonuses make them more than the draws.</summary>
    public List<LuckyGiftRewardProto> Selection { get; } = [];

    /// <summary>A costume has left the candidates, so the pool may hold another grand prize.</summary>
    public bool HasPoolChanged { get; private set; }

    private static UserData Player => UserManager.UserData;

    /// <summary>The rows of a stored pool or candidate map, in its order. Ids that have left the table are skipped.</summary>
    public static List<LuckyGiftRewardProto> RowsOf(OrderedDictionary<int, int> ids) =>
        [.. ids.Values.Select(DataManager.LuckyGiftRewards.GetValueOrDefault).OfType<LuckyGiftRewardProto>()];

    public static bool IsOwnedCostume(LuckyGiftRewardProto row) =>
        row.ItemType == ItemType.Costume && Player.CostumeData.ContainsKey(row.ItemID);

    /// <summary>A costume obtained elsewhere during the cycle would be a prize of nothing, so another candidate takes its place.</summary>
    public void DropOwnedCostumes() =>
        RowsOf(Player.LuckyGiftSpecial02Data).FindAll(IsOwnedCostume).ForEach(row => DropCandidate(row.ItemID));

    /// <summary>False when the pool has nothing to pick from.</summary>
    public bool TryDraw(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (!TryDrawOnce())
            {
                Log.Error("[LuckyGift] 추첨 풀이 비었다 — lucky_gift_reward.csv 의 percent 합이 0이거나 회차 편성이 깨졌다.");
                return false;
            }
        }

        return true;
    }

    /// <summary>A costume is given at once; items wait for <see cref="GrantItems"/>.</summary>
    public void SettingForGetItem(ItemType itemType, int itemID, int itemCount)
    {
        if (itemType != ItemType.Costume)
        {
            mRewardTypes.Add(itemType);
            mRewardCounts.Add(StageRewardHelper.ResolveEventRewardCount(itemType, itemCount));
            UserManager.AddSaveKey(saveKeys, SaveKeys.ITEM_DATA);
        }
        else if (UserManager.Instance.GrantCostume(itemID, out var isSkillAdded))
        {
            GameInstanceManager.Instance.GameSave.NewCostume = true;
            UserManager.AddSaveKey(saveKeys, SaveKeys.COSTUME_DATA);
            UserManager.AddSaveKeyIf(isSkillAdded, saveKeys, SaveKeys.SKILL_DATA);
            DropCandidate(itemID);
        }
        else
        {
            Log.Warning($"[LuckyGift] 이미 보유했거나 존재하지 않는 코스튬 보상: {itemID}");
        }
    }

    public void GrantItems() => EventRewardHelper.Grant(mRewardTypes, mRewardCounts);

    private static LuckyGiftRewardProto? PickByWeight(List<LuckyGiftRewardProto> rows)
    {
        var roll = Rng.Range(0, rows.Sum(row => row.Percent));
        return rows.OrderBy(row => row.Percent).FirstOrDefault(row => (roll -= row.Percent) < 0);
    }

    // The pool is read afresh for each draw, because winning a costume changes it.
    private bool TryDrawOnce()
    {
        var pool = RowsOf(Player.LuckyGiftData);
        var specials = pool.FindAll(row => row.LuckyGiftType == LuckyGiftType.Special_01);
        var grandPrizes = pool.FindAll(row => row.LuckyGiftType == LuckyGiftType.Special_02);
        var number = Player.LuckyGiftDrawCount + 1;
        var isGrandPrizeDue = grandPrizes is [{ DecideCount: >= 1 } first, ..] && number % first.DecideCount == 0;
        if (PickByWeight(pool.FindAll(row => row.Percent >= 1 && !(isGrandPrizeDue && grandPrizes.Contains(row)))) is not { } prize)
        {
            return false;
        }

        Win(prize);
        Player.LuckyGiftDrawCount = number;
        if (number % BONUS_INTERVAL == 0 && specials.Count > 0)
        {
            Win(Rng.Pick(specials));
        }

        if (isGrandPrizeDue)
        {
            Win(Rng.Pick(grandPrizes));
        }

        return true;
    }

    private void Win(LuckyGiftRewardProto prize)
    {
        Selection.Add(prize);
        SettingForGetItem(prize.ItemType, prize.ItemID, prize.ItemCount);
    }

    private void DropCandidate(int costumeID)
    {
        HasPoolChanged |= UserManager.Instance.RemoveLuckyGiftCostumeCandidate(costumeID);
        UserManager.AddSaveKey(saveKeys, SaveKeys.LUCKY_GIFT_DATA, SaveKeys.LUCKY_GIFT_SPECIAL02_DATA);
    }
}
