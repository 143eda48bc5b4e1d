namespace Pellwick.Game.Battle;

/// <summary>
/// What every result window shares: a win and a loss view, their music and fireworks, and the two ways out of the battle.
/// </summary>
public abstract class BattleResultPopup : WindowBase
{
    private const float BANNER_ENTRANCE_SECONDS = 1.7f;
    private const float SHORTEST_FIREWORK_GAP = 0.5f, LONGEST_FIREWORK_GAP = 1.3f;

    private ResultBanner mBanner_Clear = null!, mBanner_Fail = null!;
    private Fireworks mFireworks = null!;
    private Node mObj_Clear = null!, mObj_Fail = null!;
    private WindowResult? mResult;

    protected bool IsOpen => mResult is not null;

    /// <summary>Ends the battle.</summary>
    public override void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        base.Close();
        CompleteResult();
        EndBattle();
    }

    public override void OnBackButton() => Close();

    protected virtual void EndBattle()
    {
        UserManager.UserData.LastLoginTime = GameInstanceManager.ServerTime;
        BattleController.EndBattle(0);
    }

    protected void RestartBattle(BattleInfoBase battle)
    {
        UserManager.UserData.LastLoginTime = GameInstanceManager.ServerTime;
        CompleteResult();
        BattleController.RestartBattle(battle);
    }

    /// <param name="entrance">Runs as the banner comes in, which then settles into its loop; without one it takes a fixed time.</param>
    protected WindowResult OpenResult(bool isClear, Routine? entrance = null)
    {
        Open();
        mObj_Clear.SetActive(isClear);
        mObj_Fail.SetActive(!isClear);
        SoundManager.Instance.PlayBgSound(isClear ? BgmSoundType.Clear : BgmSoundType.Fail, loop: false);
        if (isClear)
        {
            StartTask(CoPlayFireWork());
        }

        StartTask(CoPlayBanner(isClear ? mBanner_Clear : mBanner_Fail, entrance));
        return mResult = new WindowResult();
    }

    /// <summary>The window's tree: the two views, each under its banner, and then what both have in common.</summary>
    protected RectNode Frame(Layout ui, ResultView clear, ResultView fail, params ReadOnlySpan<RectNode?> footer) => ui.Overlay(onTap: null,
        ui.Column(ui.View(mBanner_Clear = new ResultBanner(clear.Title, isClear: true))).Holding(clear.Content).Gap(Layout.MARGIN)
            .As(out mObj_Clear),
        ui.Column(ui.View(mBanner_Fail = new ResultBanner(fail.Title, isClear: false))).Holding(fail.Content).Gap(Layout.MARGIN)
            .As(out mObj_Fail),
        ui.Column(footer)).Do(window => window.With(ui.View(out mFireworks)).Do(_ => mFireworks.Node.SiblingIndex = 1));

    private static Routine CoPlayBanner(ResultBanner banner, Routine? entrance)
    {
        banner.PlayEntrance();
        yield return entrance is null ? Wait.Seconds(BANNER_ENTRANCE_SECONDS) : Wait.For(entrance);
        banner.PlayLoop();
    }

    private void CompleteResult()
    {
        mResult?.Done();
        mResult = null;
    }

    // It goes on until the battle's view is switched off or unloaded.
    private Routine CoPlayFireWork()
    {
        while (true)
        {
            mFireworks.Launch();
            yield return Wait.Seconds(Rng.Range(SHORTEST_FIREWORK_GAP, LONGEST_FIREWORK_GAP));
        }
    }

    protected readonly record struct ResultView(Words Title, params RectNode?[] Content);
}
