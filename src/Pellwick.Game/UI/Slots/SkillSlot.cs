/*
 * Draws one farm skill. Each set-up passes through SetupUpgradeResult, which stores the row, type
 * and id and sets the picture, and then adds the level, pieces, lock or count it needs. Only Setup
 * reads the player's record into Data; the others leave Data as it was.
 */
namespace Pellwick.Game.UI;

/// <summary>Shows one farm skill. Skills have no grade, so they all stand on the same colour.</summary>
public sealed class SkillSlot : SlotBase
{
    public SkillProto? ProtoData { get; set; }
    public SkillData? Data { get; set; }

    private static float MaxLevel => DataManager.GameSettings.SkillMaxLevel;

    /// <summary>The list form: level, pieces and lock.</summary>
    public void Setup(SkillProto proto)
    {
        SetupUpgradeResult(proto);
        Data = UserManager.UserData.SkillData.GetValueOrDefault(proto.ID);
        mObj_Lock.SetActive(Data is null);
        if (Data is null)
        {
            ShowNotOwned();
        }
        else
        {
            // One cost list, indexed by level, serves all skills.
            ShowGrowth(Data.Upgrade, Data.Piece, Data.Upgrade >= MaxLevel, DataManager.GameSettings.SkillUpgradePiece);
        }
    }

    public void SetupUpgradeResult(SkillProto proto)
    {
        (ProtoData, Type, ID) = (proto, ItemType.Skill, proto.ID);
        ShowIcon(proto.ResourceName);
    }

    public void SetupSmartFarm(int id) => SetupUpgradeResult(DataManager.Skills[id]);

    /// <summary>
    /// Adds the "x", so 4 from SetupDraw reads "x4".
    /// </summary>
    public void SetupMailBox(int id, string count)
    {
        SetupSmartFarm(id);
        ShowCount($"x{count}");
    }

    public void SetupDraw(int id, int count) => SetupMailBox(id, $"{count}");

    public void SetupPackageItem(int id, int count) => SetupDraw(id, count);

    public void SetupUserInfo(SkillData data)
    {
        SetupSmartFarm(data.ID);
        ShowLevel(LevelText(data.Upgrade, data.Upgrade >= MaxLevel));
    }

    /// <summary>
    /// Nothing here calls ShowGrade, so this background stays.
    /// </summary>
    protected override RectNode Decorate(Layout ui, RectNode tile) => tile.On(Skin.Tile(Tone.Night));
}
