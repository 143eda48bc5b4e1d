namespace Pellwick.Game.Battle;

/// <summary>The names by which the field's objects are found, and what is done with them everywhere.</summary>
public static class FieldNodes
{
    public const string PLAYER_POOL = "PlayerPool";
    public const string MONSTER_POOL = "MonsterPool";
    public const string EFFECT_POOL = "EffectPool";
    public const string EXP_POOL = "ExpPool";
    public const string MONSTER_SPAWN_POS = "MonsterSpawnPos";
    public const string UI_CAMERA = "Cameras/UI Default Camera";

    public const string GRID = "Grid_BG";
    public const string GROUND = "Ground";
    public const string NAV_MESH = "NavMesh";
    public const string TOWER_POINT = "TowerPoint";
    public const string CENTER_TOWER_POINT = "TowerPoint_01";
    public const string MONSTER_POINT = "MonsterPoint";
    public const string BOSS_POINT = "BossPoint";

    /// <summary>A copy under the template's plain name, which the pools use as its key.</summary>
    public static Node InstantiateNamed(this Template template, Node? parent = null)
    {
        var node = template.Build();
        node.SetParent(parent);
        return node;
    }

    /// <summary>Destroys a node, which stops acting and drawing at once.</summary>
    public static void Discard(this Node node)
    {
        node.SetActive(false);
        node.Destroy();
    }
}
