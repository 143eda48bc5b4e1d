/*
 * Plays a new account from its first stage, doing only what the pointing hand shows, until the
 * guides for the first rabbit and the first skill are done. FollowTheHandIntoBattle makes the
 * moves between battles, and the test then fights and checks for a win.
 */
namespace Pellwick.Game.Tests.Growth;

public sealed class FirstStepsTests
{
    private const int MOST_MOVES = 40;

    [Scenario]
    public void A_new_player_who_only_follows_the_hand_fields_a_rabbit_and_upgrades_a_skill()
    {
        using var game = GameHarness.Start();
        while (game.Player.StageData.Count <= FirstSkillGuide.CHAIN_STAGE)
        {
            var stage = game.Player.StageData.Count;
            FollowTheHandIntoBattle(game, isGuided: stage >= FirstRabbitGuide.CHAIN_STAGE);
            game.Fight().LeaveBattle();
            // A lost stage ends the test here instead of being tried again by the loop.
            Assert.True(game.Player.StageData[stage].IsClear, $"Stage {stage} was lost.");
        }

        Assert.True(FirstRabbitGuide.HasBatchedRabbit && FirstSkillGuide.HasUpgradedSkill);
        game.Shot("first-steps-done", 2);
    }

    private static void FollowTheHandIntoBattle(GameHarness game, bool isGuided)
    {
        var moves = new List<string>();
        // Each turn first plays 1.5 seconds, so that windows and the hand can react to the last
        // move.
        while (game.Play(1.5f).Read(() => GameInstanceManager.Instance.NextBattleInfo is null))
        {
            var target = ContentLock_Hand.Instance is { IsCanvasActive: true } hand ? hand.Node.Parent : null;
            var window = target?.GetInParent<WindowBase>() ?? MainRootPanel.Instance;
            moves.Add($"{game.TopWindow?.Node.Name}: {target?.Path}");
            // Turns spent only waiting count too. A guide that gets stuck fails on the fortieth
            // turn and lists the distinct places it went through.
            Assert.True(moves.Count < MOST_MOVES, string.Join('\n', moves.Distinct()));

            if (game.TopWindow != window)
            {
                // A message, a reward or a window that the guide is done with.
                _ = game.CanClick("Close") ? game.Click("Close") : game.Press(Key.Escape);
            }
            else if (target is not null && window is PopupFarmBase farm && farm.Seeds.Any(seed => seed.Node == target))
            {
                // Seeds are planted by dragging, so a click on the one pointed at would not do.
                game.Drag(target, farm.BatchSlots[0].Node, holdSeconds: 0.2f);
            }
            else if (target is not null)
            {
                // Buildings are pointed at through the panel that lies over them.
                game.ClickAt(game.PointOf(target == window.Node ? ContentLock_Hand.Instance.Node : target));
            }
            else if (!isGuided)
            {
                game.Click("BattleStart");
            }
        }

        game.Until(() => game.IsInBattle);
    }
}
