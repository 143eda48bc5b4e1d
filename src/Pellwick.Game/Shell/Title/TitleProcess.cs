namespace Pellwick.Game.Shell;

/// <summary>Which steps of the title sequence may run: a step that fails asks for another pass from an earlier one.</summary>
public sealed class TitleProcess
{
    private TitleStep mStartStep = TitleStep.Initial;

    public bool ShouldRestart { get; private set; }

    public void BeginPass() => ShouldRestart = false;

    public bool CanRun(TitleStep nextStep) => !ShouldRestart && nextStep >= mStartStep;

    public void Restart(TitleStep stepToRestart)
    {
        mStartStep = stepToRestart;
        ShouldRestart = true;
    }
}
