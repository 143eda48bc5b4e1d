namespace Pellwick.Game.Farms;

/// <summary>
/// One request to open crops, from a slot, the bag or the store. Every way of opening goes through <see cref="Send"/> and then
/// <see cref="Settle"/>, so that each pays and grants exactly once, and a failure costs nothing.
/// </summary>
public sealed class CropDraw(Crop crop, DrawPayment payment = DrawPayment.None, int count = 1, int gem = 0)
{
    private NetworkRequest mRequest = null!;
    private Action? mUndo;

    public Crop Crop => crop;

    /// <summary>Where the crop stands, if it is planted.</summary>
    public FarmData? Slot { get; init; }

    /// <summary>Pulled from its slot by the farm window itself, not opened from the crop's info window.</summary>
    public bool IsHarvest { get; init; }

    public bool IsStorePurchase { get; init; }
    public bool IsSucceeded => mRequest.IsSucceeded;
    public string? ErrorMessage => mRequest.ErrorMessage;

    private bool IsFromBag => Slot is null && !IsStorePurchase;
    private CropFarm SlotFarm => (Slot is null ? null : CropFarm.Holding(Slot)) ?? crop.Farm;

    /// <summary>The save keys that a draw of this kind touches.</summary>
    public List<string> TouchedKeys()
    {
        var farm = crop.Farm;
        List<string> keys = [.. farm.PrizeKeys];
        // Only the farm window's own harvest of a lettuce or a tomato leaves the items out of its save.
        if (farm.DrawType != DrawType.Lettuce || !IsHarvest)
        {
            keys.Add(SaveKeys.ITEM_DATA);
        }

        if (!IsStorePurchase || farm == CropFarm.Carrot)
        {
            keys.Add(SlotFarm.SaveKey);
        }

        if (!IsStorePurchase || farm != CropFarm.Broccoli)
        {
            keys.Add(SaveKeys.DAILY_QUEST);
        }

        if (farm == CropFarm.Carrot)
        {
            keys.Add(SaveKeys.CARROT_LEGEND_POINT);
        }

        return keys;
    }

    public NetworkRequest Send()
    {
        mUndo = crop.Farm.Quest is { } quest ? UserManager.Instance.CaptureQuestRollback(quest) : null;

        // Carrot and broccoli requests name no slot: they travel with the slot already emptied.
        if (Slot is { } slot && crop.Farm.DrawType != DrawType.Lettuce)
        {
            var planted = (slot.ID, slot.EndTime);
            mUndo += () => (slot.ID, slot.EndTime) = planted;
            slot.Clear();
        }

        return mRequest = crop.Farm.DrawType switch
        {
            DrawType.Carrot => Send<ResponseDrawCarrot>(CarrotRequest()),
            DrawType.Lettuce => Send<ResponseDrawLettuce>(LettuceRequest()),
            _ => Send<ResponseDrawBroccoli>(BroccoliRequest()),
        };
    }

    /// <summary>Once the request is done: pays and takes the prizes, or puts back what sending changed.</summary>
    /// <param name="naturalLegendIds">Gains the legend rabbits that came by plain luck.</param>
    public void Settle(DrawGains gains, List<int> naturalLegendIds)
    {
        switch (mRequest)
        {
            case { IsSucceeded: false }:
                mUndo?.Invoke();
                break;
            case NetworkRequest<ResponseDrawCarrot> { Result: var rabbits }:
                Pay();
                rabbits.Apply();
                gains.GetIDs.AddRange(rabbits.GetItems);
                naturalLegendIds.AddRange(rabbits.NaturalLegendIDs);
                break;
            case NetworkRequest<ResponseDrawLettuce> { Result: var pieces }:
                Pay();
                Slot?.Clear();
                pieces.Apply();
                gains.GetIDs.AddRange(pieces.GetItems);
                gains.GetTypes.AddRange(pieces.GetTypes);
                break;
            case NetworkRequest<ResponseDrawBroccoli> { Result: var items }:
                items.Apply();
                Pay();
                GrantBroccoliDrawItems(items.GetItems);
                gains.GetIDs.AddRange(items.GetItems);
                gains.GetTypes.AddRange(items.GetTypes);
                break;
        }
    }

    private static void GrantBroccoliDrawItems(List<int> ids)
    {
        foreach (var (type, won) in ids.Where(DataManager.Items.ContainsKey).CountBy(id => DataManager.Items[id].ItemType))
        {
            EventRewardHelper.Grant(type, won);
        }
    }

    private NetworkRequest<TAnswer> Send<TAnswer>(RequestDrawCrop record) where TAnswer : ResponseCloudBase
    {
        if (IsFromBag)
        {
            record.OpenWithoutPlanting();
        }

        return NetworkManager.Instance.SendRequest<RequestDrawCrop, TAnswer>(record);
    }

    private RequestDrawCarrotBase CarrotRequest() => payment switch
    {
        DrawPayment.Gem => new RequestDrawCarrotWithGem(crop.Row.ID, gem, count) { IsStorePurchase = IsStorePurchase },
        DrawPayment.Tonic => new RequestDrawCarrotWithTonic(crop.Row.ID, IsFromBag),
        _ => new RequestDrawCarrot(crop.Row.ID, count),
    };

    private RequestDrawLettuceBase LettuceRequest()
    {
        var isTomato = crop.Farm == CropFarm.Tomato;
        RequestDrawLettuceBase record = payment switch
        {
            DrawPayment.Gem => new RequestDrawLettuceWithGem(crop.Row.ID, gem, isTomato, count) { IsStorePurchase = IsStorePurchase },
            DrawPayment.Tonic => new RequestDrawLettuceWithTonic(crop.Row.ID, IsFromBag, isTomato),
            _ => new RequestDrawLettuce(crop.Row.ID, payment == DrawPayment.Free, count, isTomato),
        };

        // The index is read against the crop's own farm, where a stray tomato's would name somebody else's slot.
        if (Slot is not null && SlotFarm == crop.Farm)
        {
            record.SlotIndex = Slot.Index;
        }

        return record;
    }

    private RequestDrawBroccoliBase BroccoliRequest() => payment switch
    {
        DrawPayment.Gem => new RequestDrawBroccoliWithGem(crop.Row.ID, gem, count) { IsStorePurchase = IsStorePurchase },
        DrawPayment.Tonic => new RequestDrawBroccoliWithTonic(crop.Row.ID, IsFromBag),
        _ => new RequestDrawBroccoli(crop.Row.ID, count),
    };

    private void Pay()
    {
        EventRewardHelper.SpendGem(gem);
        if (payment == DrawPayment.Tonic)
        {
            EventRewardHelper.Spend(crop.Farm.Tonic, 1);
        }

        if (IsFromBag)
        {
            EventRewardHelper.Spend(crop.Item.ItemType, count);
        }
    }
}
