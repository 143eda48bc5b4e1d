/*
 * Runs up to twenty floating texts along shared curves. ShowText fixes the starting point, takes a
 * label from the pool or makes one, and adds it to the running list. OnLateFrame poses each text
 * by its age and returns its label to the pool once its time is over. A label is therefore either
 * running or pooled, not both.
 */
namespace Pellwick.Game.Battle;

/// <summary>Moves every floating text. They live on game time, so they freeze and hurry with the battle.</summary>
public sealed class BattleTextDrawer : Component, IView
{
    public const float TextLifeTime = 0.5f;
    public const int MAX_TEXTS = 20;

    /// <summary>
    /// Scales the position curves to interface units: a text starts 12 to the side, rises by 50 at
    /// its highest and ends 42 across and 42 up.
    /// </summary>
    private const float CURVE_UNITS = 100;

    private static readonly Curve sCurveX = new((0, 0.12f), (1, 0.42f, Ease.OutQuad));
    private static readonly Curve sCurveY = new((0, 0), (0.55f, 0.5f, Ease.OutCubic), (1, 0.42f, Ease.InQuad));
    private static readonly Curve sCurveAlpha = new((0, 1), (0.7f, 1), (1, 0));
    private static readonly Curve sCurveSize = new((0, 0.6f), (0.14f, 1.35f, Ease.OutQuad), (0.35f, 1, Ease.InOutQuad), (1, 0.9f));

    private readonly List<RunningText> mRunningText = new(MAX_TEXTS);
    private readonly Queue<Label> mDamagePool = new();

    public int RunningCount => mRunningText.Count;

    public RectNode Build(Layout ui) => ui.Screen();

    /// <summary>Dropped when the player has turned numbers off, or when the screen is full of them.</summary>
    public void ShowText(Vector3 position, ReadOnlySpan<char> text, TextStyle style)
    {
        // The text starts one field unit above the position. The point is worked out once, so the
        // text does not follow the unit or the camera afterwards, and without a camera nothing is
        // shown.
        if (!GameInstanceManager.Instance.OptionSave.DamageText || mRunningText.Count >= MAX_TEXTS
            || RectNode.FieldToLocal(position.XY + Vector2.UnitY) is not { } start)
        {
            return;
        }

        var label = mDamagePool.TryDequeue(out var free) ? free : Node.AddChild(Layout.Kit.Outlined("")).Require<Label>();
        label.SetActive(true);
        label.SetText(text);
        (label.GradientTop, label.GradientBottom, label.FontSize) = (style.Top, style.Bottom, style.Size);
        var running = new RunningText(Time.Now, label, start);
        // Posed at once, so a reused label does not appear with the place, size and alpha of its
        // last run.
        running.Pose(0);
        mRunningText.Add(running);
    }

    protected override void OnLateFrame()
    {
        // Goes backwards, as removing an entry shifts the later ones down and a forward loop would
        // skip one.
        for (var i = mRunningText.Count - 1; i >= 0; i--)
        {
            var running = mRunningText[i];
            // Age runs from 0 to 1 over the lifetime: 0.25 seconds in, it is 0.5. The subtraction
            // is done in double before the cast, so a long-running clock does not make the motion
            // coarse.
            var age = (float)(Time.Now - running.StartTime) / TextLifeTime;
            if (age <= 1)
            {
                running.Pose(age);
                continue;
            }

            mRunningText.RemoveAt(i);
            running.Text.SetActive(false);
            mDamagePool.Enqueue(running.Text);
        }
    }

    private readonly record struct RunningText(double StartTime, Label Text, Vector2 StartAnchoredPos)
    {
        public void Pose(float age)
        {
            Text.RectNode.AnchoredPosition = StartAnchoredPos + CURVE_UNITS * new Vector2(sCurveX.Evaluate(age), sCurveY.Evaluate(age));
            Text.Alpha = sCurveAlpha.Evaluate(age);
            Text.Node.LocalScale = new Vector2(sCurveSize.Evaluate(age));
        }
    }
}
