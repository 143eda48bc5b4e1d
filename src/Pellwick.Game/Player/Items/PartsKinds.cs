namespace Pellwick.Game.Player;

/// <summary>Goes between the four kinds of smart-farm part, their item types and the player's records of them.</summary>
public static class PartsKinds
{
    extension(PartsType kind)
    {
        public ItemType ItemType => ItemType.Turret + (int)kind;
    }

    extension(ItemType type)
    {
        /// <summary>Null for anything but a part.</summary>
        public PartsType? PartsKind => type is >= ItemType.Turret and <= ItemType.Radar ? (PartsType)(type - ItemType.Turret) : null;
    }

    public static OrderedDictionary<int, SmartFarmPartsData> PartsOf(this UserData player, PartsType kind) => kind switch
    {
        PartsType.Turret => player.TurretData,
        PartsType.Energy => player.EnergyData,
        PartsType.Wall => player.WallData,
        _ => player.RadarData,
    };
}
