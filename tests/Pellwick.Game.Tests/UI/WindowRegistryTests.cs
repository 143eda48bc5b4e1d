using System.Reflection;

namespace Pellwick.Game.Tests.UI;

public sealed class WindowRegistryTests
{
    private static readonly NullabilityInfoContext sNullability = new();

    [Fact]
    public void Every_registered_window_has_a_layout_and_binds_all_its_fields()
    {
        List<string> faults = [];
        using (var game = GameHarness.Boot())
        {
            game.Until(() => game.TopWindow is TitleRootPanel or PopupStory);
            faults.AddRange(game.Read(() => WindowRegistries.Title().SelectMany(Faults)));
        }

        using (var game = GameHarness.Start(Players.Veteran))
        {
            faults.AddRange(game.Read(() => WindowRegistries.Global().SelectMany(Faults)));
            faults.AddRange(game.Read(() => WindowRegistries.Main().SelectMany(Faults)));

            // The battle scene has all of the battle view's windows, and one of its own.
            game.StartBattle(BattleType.Artifact);
            faults.AddRange(game.Read(() => WindowRegistries.Battle().SelectMany(Faults)));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>A window without pieces, or a field for a piece that its layout should have set and left empty.</summary>
    private static IEnumerable<string> Faults(WindowRegistries.Entry entry)
    {
        Component window;
        try
        {
            window = entry.Get();
        }
        catch (Exception failure)
        {
            return [$"{entry}: building it fails: {failure.GetBaseException().Message}"];
        }

        if (window.Node.ChildCount == 0)
        {
            return [$"{entry}: it has no layout"];
        }

        return WiredFields(window.GetType()).Where(field => field.GetValue(window) is null).Select(field => $"{entry}: {field.Name} is not bound");
    }

    /// <summary>The fields of the window's own classes that hold pieces and say that they are never empty.</summary>
    private static IEnumerable<FieldInfo> WiredFields(Type type)
    {
        for (; type.Assembly == typeof(MainWindowLinker).Assembly && type != typeof(WindowBase); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (IsPiece(field.FieldType) && sNullability.Create(field).ReadState == NullabilityState.NotNull)
                {
                    yield return field;
                }
            }
        }
    }

    private static bool IsPiece(Type type) =>
        type.IsAssignableTo(typeof(Component)) || type.IsAssignableTo(typeof(Node)) || (type.IsArray && IsPiece(type.GetElementType()!));
}
