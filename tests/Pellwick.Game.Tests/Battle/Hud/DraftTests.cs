/*
 * Tests the card draft both through its popup in a running battle and directly through DraftPool
 * and DraftRoll. InBattle has already fought for five seconds when a test begins, so the tests
 * that need a known pool clear FarmDraftLevel and then apply picks built with Offer. The pool and
 * the roll take no battle as argument: they answer for the battle that is running, so the harness
 * must stay open while they are called.
 */
using static Pellwick.Game.Tests.Battle.HudPlay;

namespace Pellwick.Game.Tests.Battle;

public sealed class DraftTests
{
    private const int CARROT_SKILL = 10001, CARROT_DAMAGE = 10002, CARROT_PIERCE = 10005, GATLING = 10006, ROCKET = 10007,
        BUMPER_CROP = 10012;
    private const int SEED_SHOTS = 10105, SEED_GAIN = 10106;

    [Scenario]
    public void A_level_up_offers_cards_and_the_pick_is_listed()
    {
        using var game = GameHarness.Start(Players.Veteran).StartStage(5);
        game.Win(() => game.Shows(Strings.HUD_LEVEL_UP)).Shot("draft-level-up", 0.45f);
        var draft = game.Window<PopupCardDraft>();
        game.Shot("draft-offer", 0.8f).Press(Key.Escape).Play(0.5f);
        // A scale of zero shows that Escape did not dismiss the offer: the battle still stands
        // still, waiting for a pick.
        Assert.Equal(0, Time.Scale);

        game.Click("RefreshWithAds").WatchVideo().Shot("draft-dealing", 0.33f).Play(0.5f);
        Assert.False(game.CanClick("RefreshWithAds"));

        // Read after the refresh, which deals new cards. Offers count from zero, so element 1
        // belongs to the button Card1.
        var name = draft.Offers.ElementAt(1).Card.Name;
        game.Click("Card1").Shot("draft-picked", 0.4f).FightFor(0.5f).Click("DraftInfo").Shot("draft-list");
        Assert.True(game.Shows(name));
    }

    [Fact]
    public void Every_card_is_legible()
    {
        using var game = InBattle();
        var slot = game.OpenDraft().Node.GetInChildren<DraftSlot>()!;
        Assert.All(DataManager.CardDrafts.Values, card =>
        {
            slot.Deal(new DraftOffer(card, card.IsSingleFarmEnhance ? 0 : DraftOffer.NO_COLUMN));
            game.Step(2, frameSeconds: 0.3f);
            Assert.Empty(slot.Node.GetAllInChildren<Label>().Where(label => label.ShownFontSize < 20).Select(label => label.Text));
        });
    }

    [Fact]
    public void The_pool_follows_picks_and_skill_levels()
    {
        using var game = InBattle();
        game.Battle.FarmDraftLevel.Clear();
        Assert.DoesNotContain(GATLING, Pool());

        Offer(CARROT_DAMAGE, 0).Apply();
        // Intersect keeps the order of the pool, so this also requires GATLING to come before
        // ROCKET.
        Assert.Equal([GATLING, ROCKET], Pool().Intersect([GATLING, ROCKET]));

        Offer(CARROT_PIERCE, 0).Apply();
        Assert.Equal([GATLING], Pool().Intersect([GATLING, ROCKET]));

        Assert.DoesNotContain(BUMPER_CROP, Pool());
        game.Player.SkillData[CARROT_SKILL].Upgrade = 15;
        Assert.Contains(BUMPER_CROP, Pool());

        static IEnumerable<int> Pool() => DraftPool.Collect().Select(card => card.ID);
    }

    [Fact]
    public void A_roll_fills_every_slot_holds_one_seed_card_and_follows_the_farm_that_was_begun()
    {
        using var game = InBattle();
        game.Battle.FarmDraftLevel.Clear();
        Offer(CARROT_DAMAGE, 2).Apply();

        Assert.Empty(DraftRoll.Roll([], 3, false));
        // Distinct cards are counted, not offers: of the two seed cards at hand, a roll may use
        // one.
        Assert.Single(Roll(3, SEED_SHOTS, SEED_GAIN).DistinctBy(offer => offer.Card));
        // One card has to serve three slots, so it comes once per column, and first for column 2,
        // where the farm was begun above.
        var repeats = Roll(3, CARROT_DAMAGE);
        Assert.Equal(2, repeats[0].Column);
        Assert.Equal([0, 1, 2], repeats.Select(offer => offer.Column).Order());

        var seedRolls = Enumerable.Range(0, 4000)
            .Count(_ => Roll(1, CARROT_DAMAGE, CARROT_PIERCE, SEED_SHOTS, SEED_GAIN)[0].Card.IsSeedCard);
        // Of 4000 rolls, 360 to 520 may give a seed card. At a share of 0.11 the standard
        // deviation is about 0.005, so chance alone rarely leaves the range.
        Assert.InRange(seedRolls / 4000f, 0.09f, 0.13f);
        // Two picks in the column give 2, three give 1.5 and four give 1.
        Assert.Equal([2, 1.5f, 1], Enumerable.Range(2, 3).Select(picks => DraftContinuity.GetContinuityWeightMultiplier(0, [picks, 0, 0])));

        static List<DraftOffer> Roll(int slots, params int[] ids) =>
            DraftRoll.Roll([.. ids.Select(id => DataManager.CardDrafts[id])], slots, false);
    }

    [Fact]
    public void Auto_battle_does_not_pick_behind_the_refresh_video()
    {
        using var game = InBattle();
        AutoBattleController.TurnOn();
        var draft = game.OpenDraft();
        var picks = Picks();
        game.Play(2).Click("RefreshWithAds").WatchVideo();
        Assert.Equal(picks, Picks());

        game.Until(() => !draft.IsCanvasActive, seconds: 5);
        Assert.NotEqual(picks, Picks());

        // A video that pays out once the draft has closed deals nothing into it.
        var dealt = draft.Offers.First();
        EventManager.performNewCommonEvent(AdsType.CardDraft);
        Assert.Same(dealt, draft.Offers.First());

        // Sums levels instead of counting entries, so that a pick which raises a card already
        // listed shows up too.
        int Picks() => game.Battle.PickedDrafts.Sum(pick => pick.Level);
    }

    private static DraftOffer Offer(int card, int column) => new(DataManager.CardDrafts[card], column);
}
