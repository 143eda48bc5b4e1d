/*
 * Draws one rabbit as a list entry, a deck place, a reward or from a record handed in. ShowLook
 * draws the table row and leaves Data alone; ShowOwn calls it, then reads the player's record for
 * the new ID into Data and shows its level. Set-ups about the player's own rabbits start from
 * ShowOwn and derive tick, lock or pieces from Data, while reward set-ups start from ShowLook and
 * add a count. Later steps read ID, Grade and Data, so the look must come first.
 */
namespace Pellwick.Game.UI;

/// <summary>Shows one rabbit, or one place of a deck.</summary>
public sealed class RabbitSlot : SlotBase
{
    private const string VACANT_MARK = "home_tab_rabbit";

    private Node mObj_Batch = null!, mObj_Empty = null!, mObj_Lent = null!, mObj_Exclamation = null!;

    /// <summary>Null in an empty deck place.</summary>
    public RabbitProto? ProtoData { get; set; }

    /// <summary>Null when the rabbit is not owned.</summary>
    public RabbitData? Data { get; set; }

    public int PieceCount { get; set; }

    /// <summary>The red dot, which no set-up touches.</summary>
    public Node Exclamation => mObj_Exclamation;

    public void OnSelected(bool isOn) => mObj_Batch.SetActive(isOn);

    /// <summary>The list form: level, pieces, lock, and a tick for a rabbit in the stage deck.</summary>
    public void Setup(RabbitProto proto)
    {
        SetupInfo(proto);
        mObj_Lock.SetActive(Data is null);
    }

    public void SetupInfo(RabbitProto proto)
    {
        ShowOwn(proto);
        OnSelected(IsIn(RabbitDeckType.Stage));
        if (Data is null)
        {
            ShowNotOwned();
        }
        else
        {
            // Grade is the one ShowLook has just stored, so the cost list fits this rabbit.
            ShowGrowth(Data.Upgrade, Data.Piece, IsMax(Data), DataManager.GameSettings.UpgradePiece(Grade));
        }
    }

    public void SetupInfoWithName(RabbitProto proto)
    {
        SetupInfo(proto);
        // SetupInfo rewrites the level text on each call, so names do not pile up when the slot is
        // reused.
        mText_Level.Text = $"{mText_Level.Text} {StringTable.GetString(proto.Name)}";
    }

    /// <summary>A place of a deck row; an id below 1 is an empty one.</summary>
    public void SetupDungeon(int id, bool isLock)
    {
        ShowOwn(id < 1 ? null : DataManager.Rabbits[id]);
        mObj_Lock.SetActive(isLock);
        // Follows ShowOwn, which hides the plus through ShowLook. A locked empty place shows only
        // the lock.
        mObj_Empty.SetActive(id < 1 && !isLock);
        OnSelected(false);
    }

    /// <summary>A choice of a deck's picker.</summary>
    public void SetupDungeon(RabbitProto proto, RabbitDeckType deck)
    {
        ShowOwn(proto);
        mObj_Lock.SetActive(Data is null);
        OnSelected(IsIn(deck));
    }

    /// <summary>A lent rabbit does fight, so its padlock sits in a corner and leaves it in view.</summary>
    public void SetupDailyWave(int id)
    {
        // An id without a row becomes 0, an empty place, because SetupDungeon looks up any id from
        // 1 upwards strictly.
        var isKnown = DataManager.Rabbits.ContainsKey(id);
        SetupDungeon(isKnown ? id : 0, isLock: false);
        mObj_Lent.SetActive(isKnown && Data is null);
        if (mObj_Lent.ActiveSelf)
        {
            // Comes after the lent mark is decided, since that test needs Data to be null for a
            // rabbit not owned. The new record is set on this slot only, not added to the player's
            // rabbits.
            Data = new RabbitData(id, 0);
            ShowLevel(LevelText(0));
        }
    }

    public void SetupProfile(RabbitProto proto)
    {
        ShowOwn(proto);
        mObj_Lock.SetActive(Data is null);
        // ShowOwn has shown the level of an owned rabbit, so it is hidden again; the empty count
        // also removes a piece bar.
        ShowLevel(null);
        ShowCount("");
    }

    public void SetupCollection(int id, bool isLock)
    {
        ShowOwn(DataManager.Rabbits[id]);
        mObj_Lock.SetActive(isLock);
    }

    public void SetupUserInfo(RabbitData? data)
    {
        ShowLook(data is null ? null : DataManager.Rabbits.GetValueOrDefault(data.ID));
        ShowLevelOf(ProtoData is null ? null : data);
        if (ProtoData is null)
        {
            // Comes last, because the ShowIcon call within ShowLook would take the faint tint off
            // again.
            ShowVacant(Skin.Icon(VACANT_MARK));
        }
    }

    public void SetupDraw(RabbitProto proto, int count)
    {
        SetupPackageItem(proto.ID, count);
        ShowLevel(null);
    }

    public void SetupVampireStore(int id, int count) => SetupDraw(DataManager.Rabbits[id], count);

    /// <summary>
    /// Adds the "x" itself, so the count comes bare: "3" reads "x3". The slot for parts leaves that
    /// to its callers.
    /// </summary>
    public void SetupMailBox(int id, string count)
    {
        ShowLook(DataManager.Rabbits[id]);
        ShowCount($"x{count}");
    }

    public void SetupPackageItem(int id, int count) => SetupMailBox(id, $"{count}");

    public void SetupStageGift(int id, int count) => SetupPackageItem(id, count);

    public void SetupNewUserDailyReward(int id, int count) => SetupPackageItem(id, count);

    protected override RectNode Decorate(Layout ui, RectNode tile) => tile.With(
        ui.Icon(Skin.Plus, 40).Named("Empty").Tint(Color.White.WithAlpha(0.8f)).As(out mObj_Empty).Hidden(),
        ui.Icon(Skin.Check, 44).Named("Batch").At(Align.TopLeft, -10, 10).As(out mObj_Batch).Hidden(),
        ui.Icon(Skin.Lock, 36).Named("Lent").At(Align.BottomRight, 2, 2).As(out mObj_Lent).Hidden(),
        ui.Badge(out mObj_Exclamation));

    private static bool IsMax(RabbitData data) => data.Upgrade >= DataManager.GameSettings.RabbitMaxLevel;

    /// <summary>
    /// Compares the slot's ID with each place of the deck, and is false for a rabbit not owned.
    /// </summary>
    private bool IsIn(RabbitDeckType deck) => Data is not null && UserManager.UserData.RabbitDeck[deck].Exists(place => place.ID == ID);

    private void ShowOwn(RabbitProto? proto)
    {
        ShowLook(proto);
        Data = UserManager.UserData.RabbitData.GetValueOrDefault(ID);
        ShowLevelOf(Data);
    }

    private void ShowLook(RabbitProto? proto)
    {
        (ProtoData, Type, ID) = (proto, ItemType.Rabbit, proto?.ID ?? 0);
        ShowGrade(proto?.Grade.ChangeGrade() ?? GradeType.Normal, withStars: true);
        ShowIcon(proto?.ResourceName ?? "");
        mObj_Empty.SetActive(false);
    }

    private void ShowLevelOf(RabbitData? data) => ShowLevel(data is null ? null : LevelText(data.Upgrade, IsMax(data)));
}
