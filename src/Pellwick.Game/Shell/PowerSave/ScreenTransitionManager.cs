namespace Pellwick.Game.Shell;

/// <summary>Covers the screen with an effect picked at random, and reveals it again with the same one.</summary>
public sealed class ScreenTransitionManager : Service<ScreenTransitionManager>, IView
{
    private readonly List<ScreenTransition> mTransitions = [];
    private int mCurrentIndex;

    /// <param name="isOn">Covers; otherwise reveals.</param>
    public TaskHandle? ShowTransitionEffect(float duration, bool isOn)
    {
        StopAllTasks();
        if (isOn)
        {
            mCurrentIndex = Rng.Range(0, mTransitions.Count);
        }

        // An effect that was cut short would otherwise stay on screen for good.
        var effect = mTransitions[mCurrentIndex];
        mTransitions.ForEach(each => each.SetActive(each == effect));
        return StartTask(isOn ? CoCover(effect, duration) : CoReveal(effect, duration));
    }

    RectNode IView.Build(Layout ui) => ui.Screen(
    [
        .. Enum.GetValues<TransitionStyle>().Select(style =>
            ui.Screen().Named($"{style}").Having(new ScreenTransition { Style = style, Color = Palette.Ink }).Into(mTransitions).Hidden()),
    ]);

    private static Routine CoCover(ScreenTransition effect, float duration)
    {
        for (var factor = 0f; factor <= 1; factor += Time.UnscaledDelta / duration)
        {
            effect.Factor = factor;
            yield return Wait.Frame;
        }

        effect.Factor = 1;
        yield return Wait.Frame;
    }

    private static Routine CoReveal(ScreenTransition effect, float duration)
    {
        for (var factor = 1f; factor > 0; factor -= Time.UnscaledDelta / duration)
        {
            effect.Factor = factor;
            yield return Wait.Frame;
        }

        effect.Factor = 0;
        effect.SetActive(false);
        yield return Wait.Frame;
        yield return Wait.Frame;
    }
}
