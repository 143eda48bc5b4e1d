namespace Pellwick.Game;

/// <summary>The game's entry: all that a host does is make a <see cref="Runtime"/>, call <see cref="Boot"/> and step frames.</summary>
public static class PellwickGame
{
    private static Layout Ui => Layout.Kit;

    public static void Boot()
    {
        Scenes.Register(SceneNames.MANAGER, () => [BuildManagers()]);
        Scenes.Register(SceneNames.SPLASH, () => [MainCamera(), SceneLayer(Ui.View<SplashRootPanel>())]);
        Scenes.Register(SceneNames.TITLE, () => [MainCamera(), SceneLayer(Ui.View<TitleRootPanel>())]);
        Scenes.Register(SceneNames.MAIN, BuildMainScene);
        Scenes.Register(SceneNames.BATTLE, BuildBattleScene);
        BattleAssets.Register();
        VillageScene.RegisterTemplates();
        GameInstanceManager.InitializeGame();
        Skin.PrepareTones();
    }

    /// <summary>
    /// Instead of <see cref="Boot"/>, when the game's own server would not start: shows its message in the player's language of choice,
    /// or else the device's, until the player quits. No manager comes alive, so nothing reaches for the server or writes a save.
    /// </summary>
    public static void ShowRefusedStart(string message)
    {
        LocalizationBase.Language = OptionSaveData.Load() is { HasLanguage: true } options
            ? options.SelectedLanguage
            : LocalizationUtility.GetInitialLanguage();
        Scenes.Register(SceneNames.REFUSED_START, () => [MainCamera(), SceneLayer(Ui.View(new RefusedStartPanel(message)))]);
        Scenes.Load(SceneNames.REFUSED_START);
    }

    /// <summary>Compiles the code of the windows and of the kit ahead of their first opening. Meant for a background thread.</summary>
    public static void CompileViews()
    {
        CodeWarmUp.Compile(typeof(PellwickGame).Assembly, static type => type.IsAssignableTo(typeof(IView)) || type.Namespace == typeof(Layout).Namespace);
        CodeWarmUp.Compile(typeof(Label).Assembly, static type => type.Namespace == typeof(Label).Namespace || type.Namespace == typeof(Font).Namespace);
    }

    // Everything under this root outlives the scenes. It comes alive in this order.
    private static Node BuildManagers()
    {
        var blockerLayer = Ui.Layer("Blocker", Layers.BLOCKER, Ui.View(out NetworkClickBlocker blocker));
        var loadingLayer = Ui.Layer("Loading", Layers.LOADING, Ui.View(out DefaultLoading loading));
        Node[] parts =
        [
            Holder(new Camera { LayerMask = 0 }, GameInstanceManager.GLOBAL_CAMERA),
            Holder(new Camera { LayerMask = 0 }, GameInstanceManager.STATIC_CAMERA),
            Holder(new EventManager()),
            Holder(new ResourceManager()),
            Holder(new DataManager()),
            Holder(new UserManager()),
            Holder(new SoundManager()),
            Holder(new WindowManager()),
            Holder(new NetworkManager(blocker)),
            Holder(new LoadingManager(loading)),
            Holder(new AnalyticsManager()),
            Holder(new AdsManager()),
            Holder(new IAPManager()),
            Holder(new NotificationManager()),
            Holder(new GameInstanceManager()),
            FieldScene.BuildManagers(),
            ClickEffectCanvas.Create(),
            blockerLayer,
            Ui.Layer("GlobalPopup", Layers.GLOBAL_POPUP, Ui.View<GlobalPopupManager>()),
            Ui.Layer("Toasts", Layers.TOASTS, Ui.View<ToastManager>()),
            loadingLayer,
            Ui.Layer("Services", Layers.SERVICES,
                Ui.View<VideoStandIn>(), Ui.View<SignInStandIn>(), Ui.View<PurchaseStandIn>(), Ui.View<ServiceNotice>()),
            Ui.Layer("PowerSave", Layers.POWER_SAVE, Ui.View<ScreenTransitionManager>(), Ui.View<PowerSaveModeCanvas>()),
            Holder(new Launcher()),
        ];
        var root = new Node("Managers") { SurvivesSceneChange = true };
        foreach (var part in parts)
        {
            root.AddChild(part);
        }

        return root;
    }

    private static Node[] BuildMainScene() =>
    [
        .. FieldScene.Build(resizeOnCreation: false),
        .. VillageScene.Build(),

        // A window on the stack is raised above its siblings, so the root panel has a holder that keeps it beneath the others.
        SceneLayer(Ui.Screen(Ui.View<MainRootPanel>()), Ui.View<MainWindowLinker>().With(Ui.View<PopupItemGetResult>()), Ui.View<ContentLock_Hand>()),
    ];

    private static Node[] BuildBattleScene() =>
        [.. FieldScene.Build(resizeOnCreation: true), SceneLayer(Ui.View<BattleWindowLinker>(), Ui.View<ContentLock_Hand>())];

    private static RectNode SceneLayer(params ReadOnlySpan<RectNode?> content) => Ui.Layer("Canvas", Layers.SCENE, content);

    private static Node MainCamera()
    {
        var node = Holder(new Camera { Background = Color.Black }, "Main Camera");
        node.Tag = Camera.MAIN_TAG;
        node.Add(new PowerSaveModeElement());
        return node;
    }

    private static Node Holder(Component component, string? name = null)
    {
        var node = new Node(name ?? component.GetType().Name);
        node.Add(component);
        return node;
    }

    /// <summary>Starts the game once every service has been created. Fixtures that need only a few of them leave it out.</summary>
    private sealed class Launcher : Component
    {
        protected override void OnStart() => GameInstanceManager.Instance.Launch();
    }
}
