/*
 * Draws one smart-farm part, either as the player has it or as the caller describes it. Every
 * set-up reaches ShowLook, which draws the table row and stores Kind, ProtoData and ID; those
 * about the player's parts go through ShowOwn, which then finds Data by that Kind and ID. Level,
 * pieces, lock and worn mark follow, since they depend on the result.
 */
namespace Pellwick.Game.UI;

/// <summary>Shows one smart-farm part. One slot serves all four kinds: <see cref="Kind"/> says which table its ids are of.</summary>
public sealed class PartsSlot : SlotBase
{
    private Image mImage_Type = null!, mImage_Rank = null!;
    private Node mObj_Wear = null!;

    /// <summary>Set it before a set-up that takes an id; one that takes a row sets it.</summary>
    public PartsType Kind { get; set; }

    public SmartFarmPartsProto? ProtoData { get; set; }
    public SmartFarmPartsData? Data { get; set; }

    /// <summary>The list form: pieces, lock and the worn mark.</summary>
    public void SetupSmartFarm(SmartFarmPartsProto data)
    {
        // Has to come first: it refreshes Data, which the lock and the worn mark read.
        SetupInfo(data);
        mObj_Lock.SetActive(Data is null);
        mObj_Wear.SetActive(Data is { Wear: true });
    }

    public void SetupInfo(SmartFarmPartsProto data)
    {
        ShowOwn(data);
        if (Data is null)
        {
            ShowNotOwned();
            return;
        }

        ShowGrowth(Data.Upgrade, Data.Piece, IsMax(Data), data.NeedUpgradePiece);
        // Must follow ShowGrowth, which turns the level label on. An owned part at upgrade 0 shows
        // no level.
        mText_Level.SetActive(Data.Upgrade > 0);
    }

    public void SetupUpgradeResult(SmartFarmPartsProto data)
    {
        ShowOwn(data);
        ShowLevel(LevelText(Data?.Upgrade ?? 0));
    }

    /// <summary>The place of a worn part; 0 is an empty one.</summary>
    public void SetupSmartFarm(int id)
    {
        ShowOwn(id == 0 ? null : Row(id));
        ShowLevelOf(Data);
    }

    public void SetupCollection(int id, bool isLock)
    {
        SetupSmartFarm(id);
        mObj_Lock.SetActive(isLock);
    }

    /// <summary>
    /// Draws the data handed in and does not store it in Data. Null data and an id without a row
    /// both end as a vacant place with the mark of Kind.
    /// </summary>
    public void SetupUserInfo(SmartFarmPartsData? data)
    {
        ShowLook(data is null ? null : DataManager.PartsOf(Kind).GetValueOrDefault(data.ID));
        ShowLevelOf(ProtoData is null ? null : data);
        if (ProtoData is null)
        {
            ShowVacant(ResourceManager.Instance.PartsSprites[Kind]);
        }
    }

    public void SetupSmartFarmUpgrade(int id, int count)
    {
        ShowOwn(Row(id));
        ShowPieces(Data?.Piece ?? 0, count, withArrow: false);
    }

    /// <summary>
    /// Writes the count as given, so the caller adds any "x": for 3, SetupDraw reads "x3" and
    /// SetupPackageItem "3".
    /// </summary>
    public void SetupMailBox(int id, string? itemCount)
    {
        ShowLook(Row(id));
        ShowCount(itemCount ?? "");
    }

    public void SetupPackageItem(int id, int itemCount) => SetupMailBox(id, $"{itemCount}");

    public void SetupDraw(int id, int count) => SetupMailBox(id, $"x{count}");

    public void SetupVampireStore(int id, int count) => SetupDraw(id, count);

    protected override RectNode Decorate(Layout ui, RectNode tile) => tile.With(
        ui.Icon(out mImage_Type, 30).At(Align.Right, -3, -4).Hidden(),
        ui.Icon(out mImage_Rank, 36).At(Align.TopRight, 6, 6).Hidden(),
        ui.Icon(Skin.Check, 44).Named("Wear").At(Align.TopLeft, -10, 10).As(out mObj_Wear).Hidden());

    private static bool IsMax(SmartFarmPartsData data) => DataManager.GameSettings.PartsMaxLevel <= data.Upgrade;

    private SmartFarmPartsProto Row(int id) => DataManager.PartsOf(Kind)[id];

    private void ShowOwn(SmartFarmPartsProto? proto)
    {
        ShowLook(proto);
        // Kind and ID are those ShowLook has just set, so the order matters.
        Data = UserManager.UserData.PartsOf(Kind).GetValueOrDefault(ID);
    }

    private void ShowLook(SmartFarmPartsProto? proto)
    {
        // A null row keeps the current Kind, so an empty place still knows which table it belongs
        // to.
        Kind = proto?.PartsType ?? Kind;
        (ProtoData, Type, ID) = (proto, Kind.ItemType, proto?.ID ?? 0);
        ShowGrade(proto?.Grade ?? GradeType.Normal, withStars: true);
        ShowIcon(proto?.ResourceName ?? "");
        mImage_Type.Sprite = ResourceManager.Instance.PartsSprites[Kind];
        mImage_Rank.Sprite = ResourceManager.Instance.RankGradeSprites[proto?.Rank ?? RankGradeType.D];
        mImage_Type.SetActive(proto is not null);
        mImage_Rank.SetActive(proto is not null);
    }

    private void ShowLevelOf(SmartFarmPartsData? data) => ShowLevel(data is null ? null : LevelText(data.Upgrade, IsMax(data)));
}
