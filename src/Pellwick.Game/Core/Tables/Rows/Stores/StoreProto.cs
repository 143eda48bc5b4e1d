namespace Pellwick.Game.Core;

/// <summary>One product of the store.</summary>
[ProtoCsvSource("store")]
public sealed record StoreProto : ItemBundleProto, IStatefulProto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("desc")] public int Desc { get; init; }
    [DataKey("illust_name")] public string IllustName { get; init; } = "";
    [DataKey("product_name")] public string ProductName { get; init; } = "";
    [DataKey("sell_type"), EnumValue] public SellType SellType { get; init; }
    [DataKey("payment_type"), EnumValue] public PaymentType PaymentType { get; init; }
    [DataKey("limit_count")] public int LimitCount { get; init; }
    [DataKey("value")] public int Value { get; init; }
    [DataKey("price")] public int Price { get; init; }
    [DataKey("mileage")] public int Mileage { get; init; }

    /// <summary>"0" for a product that is not sold for real money.</summary>
    [DataKey("inapp_id")] public string InAppID { get; init; } = "";

    [DataKey("product_type"), EnumValue] public ProductType ProductType { get; init; }
    [DataKey("sort")] public int Sort { get; init; }
    [DataKey("open_type"), EnumValue] public StorePackageOpenType PackageOpenType { get; init; }
    [DataKey("open_index")] public int OpenIndex { get; init; }
    [DataKey("remain_time")] public float RemainHour { get; init; }
    [DataSplit("special_value")] public float[] SpecialValues { get; init; } = [];
    [DataKey("next_package")] public string NextPackage { get; init; } = "";

    /// <summary>The player's purchase count; set by each window before it shows the row.</summary>
    public int BuyCount { get; set; }

    // Leaves out the run-time state, which changes while the row sits in a set.
    public override int GetHashCode() => ID;
}
