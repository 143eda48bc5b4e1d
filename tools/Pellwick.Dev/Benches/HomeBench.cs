using System.Diagnostics;
using Pellwick.Desktop.Window;
using Pellwick.Harness;

namespace Pellwick.Dev.Benches;

/// <summary>The main screen at rest, and the first opening of each window that its buttons and its menu lead to.</summary>
internal sealed class HomeBench : IBench
{
    private const int IDLE_FRAMES = 300;

    public IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        using var game = GameHarness.Start(Players.Veteran + Players.With(ItemType.Stamina, 0)).Play(10);

        // The launcher does this in the background while the title is up.
        SpriteBundle.Preload(game.Runtime.Host.ContentDirectory);
        ShowFrames(IDLE_FRAMES);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        ShowFrames(IDLE_FRAMES);
        var idleBytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)IDLE_FRAMES;

        List<double> openings = [];
        OpenEach(MainRootPanel.Instance, except: ["BattleStart", nameof(MainBottomType.Village)]);
        OpenEach(game.Click("MainMenu").Window<PopupMainMenu>(), except: ["Dim", "Close"]);
        return [("window_open_p95_ms", openings.Order().ElementAt(openings.Count * 95 / 100)), ("idle_alloc_bytes_per_frame", idleBytes)];

        void ShowFrames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                game.Runtime.Step(GameHarness.FRAME);
                window.Present(RenderSystem.Current.Draw());
            }
        }

        void OpenEach(WindowBase host, string[] except)
        {
            foreach (var button in host.Node.GetAllInChildren<Button>().Where(button => !except.Contains(button.Node.Name)))
            {
                var start = Stopwatch.GetTimestamp();
                button.Click();
                ShowFrames(1);
                var elapsed = Stopwatch.GetElapsedTime(start);
                if (game.Settle().TopWindow != host)
                {
                    openings.Add(elapsed.TotalMilliseconds);
                    game.Back().Settle();
                }
            }
        }
    }
}
