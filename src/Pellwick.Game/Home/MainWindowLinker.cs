namespace Pellwick.Game.Home;

/// <summary>
/// The main scene's windows: each is made when it is first asked for, and kept as long as the scene. A feature lists its own in a part
/// of this class in its folder, a line each: <c>public PopupMailBox PopupMailBox => GetLoadedPrefab&lt;PopupMailBox&gt;();</c>
/// </summary>
public sealed partial class MainWindowLinker : CanvasBehaviour, IView
{
    private readonly Dictionary<Type, WindowBase> mWindows = [];

    public static MainWindowLinker Instance => Shared<MainWindowLinker>.Instance;

    /// <summary>Null outside the main scene.</summary>
    public static MainWindowLinker? InstanceOrNull => Shared<MainWindowLinker>.InstanceOrNull;

    /// <summary>The window, hidden and closed if this call made it.</summary>
    public T GetLoadedPrefab<T>() where T : WindowBase, new() => Find<T>() ?? (T)(mWindows[typeof(T)] = Layout.Create<T>(Node));

    /// <summary>The window if it has been made. Asking never makes it.</summary>
    public T? Find<T>() where T : WindowBase => (T?)mWindows.GetValueOrDefault(typeof(T)).OrNull();

    RectNode IView.Build(Layout ui) => ui.Screen();

    protected override void OnCreate() => Shared<MainWindowLinker>.Publish(this);
}
