/*
 * Assembles the node trees that battles run in. BuildManagers makes one tree of manager
 * components, and Build makes a fresh set of scene roots: cameras, empty pool parents, the monster
 * spawn point and the HUD. Other code finds these roots by the names in FieldNodes, so the names
 * here have to agree with those constants.
 */
namespace Pellwick.Game.Battle;

/// <summary>What a scene needs for battles to be fought in it.</summary>
public static class FieldScene
{
    private const float CAMERA_Z = -10;

    /// <summary>The pools and their keepers, which outlive the scenes.</summary>
    public static Node BuildManagers()
    {
        Component[] managers =
        [
            new BattleSceneManager(), new TowerManager(), new DepthManager(), new ExpManager(), new RabbitManager(),
            new RabbitSkillManager(), new RabbitSkillSummonManager(), new MonsterManager(), new EffectManager(), new MissileManager(),
            new LaserManager(), new SkillManager(),
        ];
        var root = new Node("Battle");
        foreach (var manager in managers)
        {
            // Each manager gets a child node named after its type, for example
            // "Battle/TowerManager".
            root.AddChild(new Node(manager.GetType().Name)).Add(manager);
        }

        return root;
    }

    /// <summary>The scene's roots. Units mix local and world positions freely, so their parents stay at the origin and unscaled.</summary>
    public static Node[] Build(bool resizeOnCreation) =>
    [
        BuildCameras(resizeOnCreation),
        new Node(FieldNodes.PLAYER_POOL),
        new Node(FieldNodes.MONSTER_POOL),
        new Node(FieldNodes.EFFECT_POOL),
        new Node(FieldNodes.EXP_POOL),
        new Node(FieldNodes.MONSTER_SPAWN_POS) { LocalPosition = new Vector3(0, TerrainBuilder.SPAWN_Y, 0) },
        Layout.Kit.View<BattleHudCanvas>(),
    ];

    private static Node BuildCameras(bool resizeOnCreation)
    {
        var root = new Node("Cameras");
        var field = root.AddChild(new Node("Main Camera") { Tag = Camera.MAIN_TAG, LocalPosition = new Vector3(0, 0, CAMERA_Z) });
        var camera = field.Add(new Camera { Background = Color.Black });
        field.Add(new PowerSaveModeElement());
        field.Add(new CamMoveToPlayer());
        // Starts from the size of the Low camera animation, so the fitter and
        // CamAnimationController share one source for it.
        field.Add(new CamRatioFitter { DefaultOrthoSize = CamAnimationController.SizeOf(CameraAnimation.Low) });

        // Together with the root's name this forms FieldNodes.UI_CAMERA, so renaming either node
        // breaks that path.
        var ui = root.AddChild(new Node("UI Default Camera"));
        ui.Add(new Camera { LayerMask = 0, Depth = 1 });
        ui.Add(new InterfaceCamera());

        // The animation and shake components sit on the root but are handed the main camera or its
        // node, so the UI camera is not passed to them.
        root.Add(new CamAnimationController([camera], resizeOnCreation));
        root.Add(new BattleShake { mCameras = [field] });
        return root;
    }
}
