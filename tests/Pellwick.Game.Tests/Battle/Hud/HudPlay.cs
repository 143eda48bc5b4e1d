namespace Pellwick.Game.Tests.Battle;

/// <summary>Moves that the tests of the battle's screens share.</summary>
internal static class HudPlay
{
    public static BattleUIController Hud => BattleUIController.Instance;

    /// <summary>A battle that has got going, with its first drafts behind it.</summary>
    public static GameHarness InBattle(BattleType kind = BattleType.Stage, int level = 5, PlayerSetup? player = null) =>
        GameHarness.Start(Players.Veteran + player).StartBattle(kind, level).FightFor(5);

    /// <summary>Fights on for so many seconds of game time, and stops with no popup open.</summary>
    public static GameHarness FightFor(this GameHarness game, float seconds)
    {
        var end = game.Read(() => Time.Now + seconds);
        return game.Fight(() => Time.Now >= end && game.TopWindow is RootPanelBase && Time.Scale > 0);
    }

    public static PopupCardDraft OpenDraft(this GameHarness game)
    {
        game.Read(() => Hud.PopupCardDraft.OpenPopup());
        return game.Window<PopupCardDraft>();
    }
}
