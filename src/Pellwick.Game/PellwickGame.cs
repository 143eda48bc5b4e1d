namespace Pellwick.Game;

/// <summary>The game's entry: all that a host does is make a <see cref="Runtime"/>, call <see cref="Boot"/> and step frames.</summary>
public static class PellwickGame
{
    public static void Boot()
    {
        Scenes.Register("ManagerScene", () => [BuildManagers()]);
        Scenes.Load("ManagerScene");
    }

    // Everything under this root outlives the scenes. Services come alive in this order.
    private static Node BuildManagers()
    {
        var ui = Layout.Kit;
        var root = new Node("Managers") { SurvivesSceneChange = true };
        var blockerLayer = ui.Layer("Blocker", Layers.BLOCKER, ui.View(out NetworkClickBlocker blocker));
        Component[] services =
        [
            new EventManager(), new ResourceManager(), new DataManager(), new UserManager(), new SoundManager(), new WindowManager(),
            new NetworkManager(blocker), new GameInstanceManager(),
        ];
        foreach (var service in services)
        {
            root.AddChild(new Node(service.GetType().Name)).Add(service);
        }

        root.AddChild(blockerLayer);
        root.AddChild(ui.Layer("GlobalPopup", Layers.GLOBAL_POPUP, ui.View<GlobalPopupManager>()));
        root.AddChild(ui.Layer("Toasts", Layers.TOASTS, ui.View<ToastManager>()));
        return root;
    }
}
