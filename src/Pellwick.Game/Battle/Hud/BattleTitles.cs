/*
 * Builds battle titles from the string table; a type needs an entry in BATTLE_TYPE_NAME, and a
 * dungeon's level follows its name after a hyphen, as in "-3".
 */
namespace Pellwick.Game.Battle;

/// <summary>What a battle is called on screen.</summary>
public static class BattleTitles
{
    public static string Name(BattleType type) => StringTable.GetString(StringConstants.BATTLE_TYPE_NAME[type]);

    public static string Stage(int stage) => StringTable.GetStringFormat(Strings.HUD_STAGE_FORMAT, stage);

    public static string Dungeon(BattleType type, int level) => $"{Name(type)}-{level}";
}
