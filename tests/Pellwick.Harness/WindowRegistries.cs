using System.Reflection;
using Pellwick.Game.Shell;

namespace Pellwick.Harness;

/// <summary>
/// Every window that the game registers: those that the main scene and the battle view make on demand, and those that the title and
/// the managers build with themselves.
/// </summary>
public static class WindowRegistries
{
    /// <summary>A registered window, by the type that the registry hands out, and how to get it made.</summary>
    public sealed record Entry(string Registry, Type Type, Func<Component> Get)
    {
        public override string ToString() => $"{Registry}/{Type.Name}";
    }

    /// <summary>The main scene's windows. The game must be in the main scene.</summary>
    public static IReadOnlyList<Entry> Main() =>
    [
        .. OnDemand("Main", typeof(MainWindowLinker), static () => MainWindowLinker.Instance),
        .. Built("Main", static () => MainWindowLinker.Instance.Node.Parent!),
    ];

    /// <summary>The battle view's windows, which both scenes have.</summary>
    public static IReadOnlyList<Entry> Battle() =>
    [
        .. OnDemand("Battle", typeof(BattleUIController), static () => BattleUIController.Instance),
        .. OnDemand("Battle", typeof(BattleWindowLinker), static () => BattleWindowLinker.Instance),
    ];

    /// <summary>The title's windows, built with it. The title must be up.</summary>
    public static IReadOnlyList<Entry> Title() => Built("Title", static () => Scenes.Find("Canvas/TitleRootPanel")!);

    /// <summary>The windows that outlive the scenes.</summary>
    public static IReadOnlyList<Entry> Global() => Built("Global", static () => Scenes.Find("Managers")!);

    /// <summary>Each public property that hands out a view is a registered window, made when it is first read.</summary>
    private static IEnumerable<Entry> OnDemand(string registry, Type owner, Func<object> instance) =>
        Properties(owner).Select(property => new Entry(registry, property.PropertyType, () => (Component)property.GetValue(instance())!));

    /// <summary>
    /// The windows under a root that were built with it, and the overlays that stand alone on a layer of the interface; leaving out
    /// those that a registry makes on demand.
    /// </summary>
    private static List<Entry> Built(string registry, Func<Node> root)
    {
        HashSet<Type> onDemand =
            [.. new[] { typeof(MainWindowLinker), typeof(BattleUIController), typeof(BattleWindowLinker) }.SelectMany(Properties).Select(p => p.PropertyType)];
        return
        [
            .. Views(root()).Select(view => view.GetType()).Where(type => !onDemand.Contains(type)).Distinct()
                .Select(type => new Entry(registry, type, () => Views(root()).First(type.IsInstanceOfType))),
        ];

        static IEnumerable<Component> Views(Node root) => root.GetAllInChildren<Component>(includeInactive: true)
            .Where(view => view is WindowBase || (view is IView && view.Node.Parent?.Get<Canvas>() is { Mode: CanvasMode.Overlay }));
    }

    private static IEnumerable<PropertyInfo> Properties(Type owner) => owner.GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(property => property.PropertyType.IsAssignableTo(typeof(IView)) && property.PropertyType.IsAssignableTo(typeof(Component)));
}
