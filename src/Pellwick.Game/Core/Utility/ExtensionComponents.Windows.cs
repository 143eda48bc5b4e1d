namespace Pellwick.Game.Core;

// Animations that may lock their window while they play.
partial class ExtensionComponents
{
    /// <inheritdoc cref="StartUIAnimation(Component, Animator)"/>
    public static TaskHandle? StartUIAnimation(this WindowBase behaviour, Animator animator, bool isLock) =>
        behaviour.StartTask(CoWithLock(isLock ? behaviour : null, CoUIAnimation(animator)));

    /// <summary>Shows the animator's node for as long as its clip plays.</summary>
    public static TaskHandle? StartActiveAnimation(this WindowBase behaviour, Animator animator, bool isLock) =>
        behaviour.StartTask(CoWithLock(isLock ? behaviour : null, CoActiveAnimation(animator)));

    private static Routine CoActiveAnimation(Animator animator)
    {
        animator.SetActive(true);
        while (animator.NormalizedTime < 1)
        {
            yield return Wait.Frame;
        }

        animator.SetActive(false);
    }

    private static Routine CoWithLock(WindowBase? window, Routine animation)
    {
        window?.LockInput();
        yield return Wait.For(animation);
        window?.UnlockInput();
    }
}
