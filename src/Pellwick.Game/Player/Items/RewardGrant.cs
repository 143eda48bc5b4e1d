namespace Pellwick.Game.Player;

/// <summary>Gives the player one reward line of any kind, in memory.</summary>
public static class RewardGrant
{
    /// <summary>The save keys that a grant of the type may change.</summary>
    public static string[] KeysOf(ItemType type) => type switch
    {
        ItemType.Rabbit => [SaveKeys.RABBIT_DATA],
        ItemType.Skill => [SaveKeys.SKILL_DATA],
        ItemType.Costume => [SaveKeys.COSTUME_DATA, SaveKeys.SKILL_DATA],
        ItemType.Turret => [SaveKeys.TURRET_DATA],
        ItemType.Enerygy => [SaveKeys.ENERGY_DATA],
        ItemType.Wall => [SaveKeys.WALL_DATA],
        ItemType.Radar => [SaveKeys.RADAR_DATA],
        _ => [SaveKeys.ITEM_DATA],
    };

    /// <summary>The first copy of a rabbit or a part is the thing itself and the rest are pieces. An owned skill or costume is left as it is.</summary>
    public static void Give(ItemType type, int id, int count)
    {
        var player = UserManager.UserData;
        if (type == ItemType.Rabbit)
        {
            if (DataManager.Rabbits.ContainsKey(id) && !player.RabbitData.TryAdd(id, new RabbitData(id, count - 1)))
            {
                player.RabbitData[id].Piece += count;
            }
        }
        else if (type.PartsKind is { } kind)
        {
            if (DataManager.PartsOf(kind).ContainsKey(id) && !player.PartsOf(kind).TryAdd(id, new SmartFarmPartsData(id, count - 1)))
            {
                player.PartsOf(kind)[id].Piece += count;
            }
        }
        else if (type == ItemType.Skill)
        {
            _ = DataManager.Skills.ContainsKey(id) && player.SkillData.TryAdd(id, new SkillData(id));
        }
        else if (type == ItemType.Costume)
        {
            UserManager.Instance.GrantCostume(id, out _);
        }
        else
        {
            EventRewardHelper.Grant(type, count);
        }
    }
}
