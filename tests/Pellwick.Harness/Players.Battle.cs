namespace Pellwick.Harness;

public static partial class Players
{
    /// <summary>Owns these rabbits at this level, and has them in every deck.</summary>
    public static PlayerSetup WithTeam(int level, params int[] rabbits) => player =>
    {
        foreach (var (position, id) in rabbits.Index())
        {
            player.RabbitData[id] = new RabbitData(id, 0) { Upgrade = level };
            foreach (var deck in player.RabbitDeck.Values)
            {
                (deck[position].ID, deck[position].Lock) = (id, false);
            }
        }
    };

    public static PlayerSetup WithFarm(int farmLevel, int skillLevel = 0) => player =>
    {
        player.SmartFarmData.Level = farmLevel;
        foreach (var skill in player.SkillData.Values)
        {
            skill.Upgrade = skillLevel;
        }
    };

    /// <summary>Has every kind of battle open, and is strong enough for its first levels.</summary>
    public static PlayerSetup Veteran => AtStage(31) + WithFarm(12, 4) + WithTeam(5, 20002, 10001, 30002, 20005, 30001, 20004);
}
