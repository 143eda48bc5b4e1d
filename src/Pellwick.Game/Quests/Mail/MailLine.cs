namespace Pellwick.Game.Quests;

/// <summary>One item line of a mail.</summary>
public readonly record struct MailLine(ItemType Type, int ID, int Count)
{
    /// <summary>A currency's id is only there for show.</summary>
    private bool IsCurrency =>
        Type is ItemType.FreeGem or ItemType.Gold or ItemType.Stamina or ItemType.FightClubCoin or ItemType.FightClubTicket
        or ItemType.CarrotTonic or ItemType.ArtifactTicket or ItemType.ArtifactGem or ItemType.DNATicket or ItemType.DNA
        or ItemType.LettuceTonic or ItemType.DailyWavePoint or ItemType.BroccoliTonic or ItemType.WeeklyWaveTicket;

    private bool HasOwnTable => Type is ItemType.Rabbit or ItemType.Skill or ItemType.Costume || Type.PartsKind is not null;

    /// <summary>Lines that cannot be read are logged and left out.</summary>
    public static List<MailLine> Parse(IEnumerable<MailData.MailItemData> items)
    {
        List<MailLine> lines = [];
        foreach (var item in items)
        {
            if (item?.itemCode?.Split('_') is [var idText, var typeText] && int.TryParse(idText, out var id)
                && int.TryParse(typeText, out var type) && Enum.IsDefined((ItemType)type)
                && int.TryParse(item.Count, out var count) && count > 0)
            {
                lines.Add(new MailLine((ItemType)type, id, count));
            }
            else
            {
                Log.Warning($"[Mail] Skipped the unreadable line \"{item?.itemCode}\" x \"{item?.Count}\".");
            }
        }

        return lines;
    }

    public void ShowOn(RewardSlot slot) => slot.Show(Type, IsCurrency ? ItemCategoryHelper.FindItem(Type)?.ID ?? ID : ID, Count);

    /// <summary>Gives the line in memory. Of a purchase, gems count as paid and crops go to the tally of those to open.</summary>
    public void Grant(bool isPurchase, List<string> saveKeys, OrderedDictionary<int, int> cropTally)
    {
        var type = Type == ItemType.FreeGem && isPurchase ? ItemType.PayGem : Type;
        if (!IsCurrency && !HasOwnTable)
        {
            type = DataManager.Items.GetValueOrDefault(ID)?.ItemType ?? type;
            CropAutoOpenHelper.Collect(cropTally, ID, Count, isPurchase);
        }

        RewardGrant.Give(type, ID, Count);
        saveKeys.AddRange(RewardGrant.KeysOf(type));
        GameInstanceManager.Instance.GameSave.NewCostume |= type == ItemType.Costume;
    }
}
