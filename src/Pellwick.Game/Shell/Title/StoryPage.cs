namespace Pellwick.Game.Shell;

/// <summary>A comic page whose cuts, the children "Cut1" to "Cut3", drop into place one after another.</summary>
public sealed class StoryPage : Component
{
    public const int CUT_COUNT = 3;

    private const float CUT_SECONDS = 2.4f;

    private static readonly Clip[] sCuts = [.. Enumerable.Range(1, CUT_COUNT).Select(MakeClip)];

    /// <returns>The length of the cut in seconds.</returns>
    public float PlayCut(int index)
    {
        for (var i = 0; i < CUT_COUNT; i++)
        {
            Node.Find(CutName(i + 1))!.SetActive(i <= index);
        }

        Node.GetOrAdd<Animator>().Play(sCuts[index]);
        return CUT_SECONDS;
    }

    public static string CutName(int number) => $"Cut{number}";

    private static Clip MakeClip(int number) => new Clip($"{number}_cut")
        .Alpha(CutName(number), (0, 0), (0.2f, 1))
        .Scale(CutName(number), (0, 1.12f), (0.35f, 1, Ease.OutBack))
        .MoveX(CutName(number), (0, number % 2 == 0 ? 80 : -80), (0.3f, 0, Ease.OutCubic))
        .Lasting(CUT_SECONDS);
}
