/*
 * Takes one attempt at the stage with the highest number and reports it as a BattleRecord. While a
 * tutorial guide blocks the battle, Play makes one guided move at a time through FollowTheHand,
 * then fights, leaves and goes home.
 */
namespace Pellwick.Harness.Campaigns;

/// <summary>Plays the newest stage, after doing whatever a guide asks for first.</summary>
internal sealed class StageRun(Hands hands)
{
    private const int MOST_GUIDED_MOVES = 40;

    public static int NextStage => UserManager.UserData.StageData.Keys.Max();

    private static bool IsHeldByGuide => FirstRabbitGuide.TryGetBattleBlock(out _) || FirstSkillGuide.TryGetBattleBlock(out _);

    /// <returns>Null without the stamina for it, or once the last stage is cleared.</returns>
    public BattleRecord? Play(int day, int sitting)
    {
        var (game, stage) = (hands.Game, NextStage);
        if (!StageStamina.CanPay() || game.Player.StageData[stage].IsClear)
        {
            return null;
        }

        // Each move first plays 1.5 seconds, so 40 moves give a guide at least a minute. Once it
        // lets go, the way leads home, where BattleStart is.
        for (var move = 0; move < MOST_GUIDED_MOVES && IsHeldByGuide; move++)
        {
            FollowTheHand(game.Play(1.5f));
            if (!IsHeldByGuide)
            {
                hands.GoHome();
            }
        }

        var seconds = Fighter.Fight(game.Click("BattleStart").Until(() => game.IsInBattle));
        game.LeaveBattle();
        hands.GoHome();
        var record = game.Player.StageData[stage];
        return new BattleRecord(day, sitting, stage, record.IsClear, seconds, record.ClearLevel);
    }

    private void FollowTheHand(GameHarness game)
    {
        // The hand hangs under the piece it points at, so its parent is the target.
        var target = ContentLock_Hand.Instance is { IsCanvasActive: true } hand ? hand.Node.Parent : null;
        var window = target?.GetInParent<WindowBase>() ?? MainRootPanel.Instance;
        // A covering window costs a move of its own; the target is tried on the next.
        if (game.TopWindow != window)
        {
            hands.Dismiss();
        }
        else if (target is not null && window is PopupFarmBase farm && farm.Seeds.Any(seed => seed.Node == target))
        {
            // A seed has to be dragged to a plot, as a click would not plant it.
            TendCrops.Plant(game, target, farm.BatchSlots[0]);
        }
        else if (target is not null)
        {
            // Buildings are pointed at through the panel that lies over them.
            game.ClickAt(game.PointOf(target == window.Node ? ContentLock_Hand.Instance.Node : target));
        }
    }
}
