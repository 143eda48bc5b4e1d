namespace Pellwick.Game.Core;

/// <summary>The asset bundles that art, effects, units and data are loaded from.</summary>
public static class BundleNames
{
    public const string Effect = "Effect";

    /// <summary>The lasers and missiles of farm skills.</summary>
    public const string Skill = "Skill";

    /// <summary>Rabbits and village characters.</summary>
    public const string Character = "Character";

    public const string Monster = "Monster";
    public const string Item = "Item";
    public const string Audio = "Audio";

    /// <summary>The game data tables.</summary>
    public const string Proto = "GameDatas";

    public const string BattleScene = "BattleScene";
    public const string Missile = "Missile";
    public const string Icon = "Icon";

    /// <summary>The profile pictures of guild and chat lists.</summary>
    public const string Card = Icon;

    /// <summary>Village buildings.</summary>
    public const string Town = "Town";
}
