using System.Diagnostics;
using System.Reflection;
using Pellwick.Desktop.Window;
using Pellwick.Harness;

namespace Pellwick.Dev.Benches;

/// <summary>
/// The main screen at rest, and the first opening of every registered window: of the main scene, the battle, the title and the
/// managers. Those that the main screen's buttons and its menu lead to are clicked open, with the content that they would show; the
/// rest are opened by their own opening call where it needs no arguments, or else bare.
/// </summary>
internal sealed class HomeBench : IBench
{
    private const int IDLE_FRAMES = 300;

    private const double BYTES_PER_MB = 1 << 20;

    public IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        Dictionary<Type, double> openings = [];
        var (byClick, byCall) = (0, 0);
        using (var title = GameHarness.Boot())
        {
            ShownByTheWindowAlone(title);
            title.Until(() => title.TopWindow is TitleRootPanel or PopupStory);
            OpenTheRest(title, title.Read(WindowRegistries.Title));
        }

        using var game = GameHarness.Start(Players.Veteran + Players.With(ItemType.Stamina, 0));
        ShownByTheWindowAlone(game);
        game.Play(10);

        // The launcher does these in the background while the title is up.
        SpriteBundle.Preload(game.Runtime.Host.ContentDirectory);
        var warmUp = Stopwatch.StartNew();
        Game.PellwickGame.CompileViews();
        Console.Error.WriteLine($"code warm-up: {warmUp.Elapsed.TotalSeconds:0.0} s");
        ShowFrames(game, IDLE_FRAMES);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        ShowFrames(game, IDLE_FRAMES);
        var idleBytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)IDLE_FRAMES;

        OpenEach(MainRootPanel.Instance, except: ["BattleStart", nameof(MainBottomType.Village)]);
        OpenEach(game.Click("MainMenu").Window<PopupMainMenu>(), except: ["Dim", "Close"]);
        game.Back().Settle();
        OpenTheRest(game, game.Read<IEnumerable<WindowRegistries.Entry>>(() => [.. WindowRegistries.Global(), .. WindowRegistries.Main()]));
        game.StartBattle(BattleType.Artifact);
        OpenTheRest(game, game.Read(WindowRegistries.Battle));

        // Measured after all of them: what a run keeps of the windows and their art has piled up by now.
        using var process = Process.GetCurrentProcess();
        var residentMb = process.WorkingSet64 / BYTES_PER_MB;
        ResidentMemory.Describe();
        Console.Error.WriteLine($"windows opened: {openings.Count} ({byClick} by a click, {byCall} by their opening call, the rest bare)");
        foreach (var (type, milliseconds) in openings.OrderByDescending(opening => opening.Value).Take(10))
        {
            Console.Error.WriteLine($"  {type.Name}: {milliseconds:0.0} ms");
        }

        return
        [
            ("window_open_p95_ms", openings.Values.Order().ElementAt(openings.Count * 95 / 100)),
            ("idle_alloc_bytes_per_frame", idleBytes),
            ("rss_mb", residentMb),
        ];

        void ShowFrames(GameHarness on, int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                on.Runtime.Step(GameHarness.FRAME);
                window.Present(RenderSystem.Current.Draw());
            }
        }

        void OpenEach(WindowBase host, string[] except)
        {
            foreach (var button in host.Node.GetAllInChildren<Button>().Where(button => !except.Contains(button.Node.Name)))
            {
                var start = Stopwatch.GetTimestamp();
                button.Click();
                ShowFrames(game, 1);
                var elapsed = Stopwatch.GetElapsedTime(start);
                if (game.Settle().TopWindow is { } top && top != host)
                {
                    byClick += openings.TryAdd(top.GetType(), elapsed.TotalMilliseconds) ? 1 : 0;
                    game.Back().Settle();
                }
            }
        }

        void OpenTheRest(GameHarness on, IEnumerable<WindowRegistries.Entry> entries)
        {
            var windows = entries.Where(entry => entry.Type.IsAssignableTo(typeof(WindowBase)) && !entry.Type.IsAssignableTo(typeof(RootPanelBase)));
            foreach (var entry in windows.Where(entry => !openings.ContainsKey(entry.Type)))
            {
                try
                {
                    var start = Stopwatch.GetTimestamp();
                    var opened = on.Read(() => Open((WindowBase)entry.Get()));
                    ShowFrames(on, 1);
                    openings[entry.Type] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    byCall += opened ? 1 : 0;
                    on.Read(() => WindowManager.Instance.AllClosePopups());
                    on.Settle();
                }
                catch (Exception failure) when (failure is HarnessException or TargetInvocationException)
                {
                    Console.Error.WriteLine($"{entry}: {failure.GetBaseException().Message.Split('\n')[0]}");
                    on.Read(() => WindowManager.Instance.AllClosePopups());
                    on.Settle();
                }
            }
        }
    }

    /// <summary>As in the game, where the art lies on the graphics card alone.</summary>
    internal static void ShownByTheWindowAlone(GameHarness run) => run.Runtime.System<RenderSystem>().KeepsPixels = false;

    /// <returns>Whether the window's own opening call did it.</returns>
    private static bool Open(WindowBase window)
    {
        if (window.IsCanvasActive)
        {
            return false;
        }

        var call = window.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(method => method.Name == "OpenPopup" && method.GetParameters().All(parameter => parameter.IsOptional))
            .MinBy(method => method.GetParameters().Length);
        if (call is null)
        {
            window.Open();
            return false;
        }

        call.Invoke(window, [.. call.GetParameters().Select(parameter => parameter.DefaultValue)]);
        return true;
    }
}
