/*
 * Checks where rabbits may stand and how the saved deck and the field keep in step. Slots 0 to 5
 * are the front row, the higher ones the back row, and melee rabbits belong in front. The arena's
 * Field fills the same stage deck that Deck reads, and drags or manager calls then change it, so
 * the tests compare its slots with the rabbits on the field. The last test covers the figures
 * shown in windows, which are pooled as well.
 */
using static Pellwick.Game.Tests.Battle.RabbitArena;

namespace Pellwick.Game.Tests.Battle;

public sealed class RabbitPlacementTests : IDisposable
{
    private readonly RabbitArena mArena = new();

    private GameHarness Game => mArena.Game;

    private List<DeckData> Deck => Game.Player.RabbitDeck[RabbitDeckType.Stage];

    public void Dispose() => mArena.Dispose();

    [Fact]
    public void A_drop_swaps_two_rabbits_and_is_remembered_but_melee_stays_in_front()
    {
        var team = mArena.Field((ARCHER, 0, MIDDLE_BACK), (GARDENER, 0, 3), (KNIGHT, 0, 1));
        // Clears the mark that setting up may have left, so the check at the end answers for the
        // drags alone.
        Rabbits.ConsumeDeckPlacementDirty();

        // Slot 7 is free but lies in the back row, so the knight has to stay in front.
        Game.Drag(PointOn(1), PointOn(MIDDLE_BACK - 1));
        Assert.True(Deck[2].Slot < 6);
        Assert.False(team[2].IsLaneBackRowSlot);

        Game.Drag(PointOn(MIDDLE_BACK), PointOn(3));
        Assert.Equal((3, MIDDLE_BACK), (Deck[0].Slot, Deck[1].Slot));
        // Once in front, the archer has the plain range of its prototype again, while the gardener
        // now counts as back row.
        Assert.Equal((team[0].ProtoData.AttackRange, true), (team[0].AttackRange, team[1].IsLaneBackRowSlot));
        Assert.True(Rabbits.ConsumeDeckPlacementDirty());
    }

    [Fact]
    public void Holding_a_rabbit_slows_the_battle_for_three_seconds_at_most()
    {
        mArena.Field(ARCHER);

        Game.PressAt(PointOn(MIDDLE_FRONT)).Play(2.8f);
        Assert.Equal((0.1f, true), (Time.Scale, TileManager.Instance.CheckOnTile()));

        // Brings the hold to 3.1 seconds, just past the limit: the speed is normal again although
        // the finger was never lifted.
        Game.Play(0.3f);
        Assert.Equal((1f, false), (Time.Scale, TileManager.Instance.CheckOnTile()));
    }

    [Fact]
    public void The_idle_field_follows_the_deck_and_its_dead_come_back()
    {
        mArena.Field((ARCHER, 0, 0), (KNIGHT, 0, 1));
        BattleController.EndBattle();
        Game.Until(() => Rabbits.Rabbits.Count == 2);

        Deck[0].ID = 0;
        // No battle is running, so the field has to drop the archer on this call, without a new
        // start.
        Rabbits.RefreshFieldRabbits();
        var knight = Assert.Single(Rabbits.Rabbits);

        Hurt(knight, TOUGH);
        Game.Until(() => Rabbits.Rabbits.Count == 0).Until(() => Rabbits.Rabbits is [{ IsWounded: false }], 3);
    }

    [Fact]
    public void The_stage_deck_keeps_the_front_row_for_melee()
    {
        // F is melee, B may stand in the back row, and the number is the saved slot.
        (string Before, int[] After)[] cases =
        [
            ("B3 B3 F8", [3, 1, 0]),
            ("B0 B1 B2 B3 B4 B5 F-1 F-1", [0, 1, 2, 3, 6, 7, 4, 5]),
            ("F0 F1 F2 F3 F4 F5 F6 B9", [0, 1, 2, 3, 4, 5, -1, 9]),
        ];
        mArena.Field((ARCHER, 0, 0), (KNIGHT, 0, 1));
        foreach (var (before, after) in cases)
        {
            // "F-1" is read as kind F with slot -1, which means no slot. Deck entries beyond the
            // listed ones are emptied.
            var entries = before.Split(' ');
            for (var i = 0; i < Deck.Count; i++)
            {
                (Deck[i].ID, Deck[i].Slot) = i < entries.Length
                    ? (entries[i][0] == 'F' ? KNIGHT : ARCHER, int.Parse(entries[i][1..])) : (0, -1);
            }

            Rabbits.NormalizeDeckSlots();
            // In the first case the second B3 clashes and the F may not stay in 8, so the F gets 0
            // and the B gets 1. In the second, two B give up 4 and 5 to the F. In the third, the
            // seventh F finds the front full and is left with -1.
            Assert.Equal(after, Deck.Take(after.Length).Select(entry => entry.Slot));
        }

        var knight = DataManager.Rabbits[KNIGHT];
        Deck[6].ID = 0;
        // The deck still holds the last case, with six knights in front. Index 2 would replace a
        // knight, which is allowed; the emptied index 6 would add a seventh.
        Assert.Equal((true, false), (RabbitManager.CanAddToStageDeck(knight, 2), RabbitManager.CanAddToStageDeck(knight, 6)));

        Deck.ForEach(entry => entry.Lock = false);
        // Seven F and three B go in; six F and two B come out, melee first, as the front row has
        // six places and the result holds eight.
        var candidates = "FBFFFFFFBB".Select(kind => new RabbitData(kind == 'F' ? KNIGHT : ARCHER, 0));
        Assert.Equal("FFFFFFBB",
            string.Concat(RabbitManager.FilterStageDeckCandidates(candidates).Select(data => data.ID == KNIGHT ? 'F' : 'B')));
    }

    [Fact]
    public void A_windows_figure_is_reused_once_it_is_given_back()
    {
        var (first, second) = (new RectNode("First"), new RectNode("Second"));
        var figure = Rabbits.CreateOrGetPopupRabbit("R_1_01", first, Vector2.Zero, Vector2.One, "idle");
        Rabbits.ReturnToPool(figure);

        Assert.Same(figure, Rabbits.CreateOrGetPopupRabbit("R_1_01", second, Vector2.Zero, Vector2.One, "attack1"));
        // A reused figure must take on the new parent and clip, and keep nothing of its last
        // window.
        Assert.Equal((second, "attack1"), (figure.Node.Parent, figure.Player.Clip?.Name));
        // The figure is in use again by now, so a further request has to get another one.
        Assert.NotSame(figure, Rabbits.CreateOrGetPopupRabbit("R_1_01", first, Vector2.Zero, Vector2.One, "idle"));
    }

    /// <summary>
    /// Aims 0.4 above the slot's position, so presses and drags land on the rabbit standing there.
    /// </summary>
    private static Vector2 PointOn(int slot) =>
        Camera.Main!.WorldToScreen(TowerManager.Instance.GetRabbitSlotPos(slot) + Vector3.UnitY * 0.4f);
}
