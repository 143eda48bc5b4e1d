/*
 * Checks the onboarding guides and the choice of popups by editing the player's data directly and
 * asking the static guide classes what follows. No battle is fought: every state is arranged in
 * memory, and the guides are expected to answer from it at once. The order of the edits matters,
 * because each expectation builds on the data left by the earlier ones. A harness must be started
 * first, as the guides, the tables and the server time are read through global state.
 */
namespace Pellwick.Game.Tests.Home;

public sealed class GuideTests
{
    [Fact]
    public void The_rabbit_guide_blocks_a_battle_only_while_its_step_can_be_done()
    {
        using var game = GameHarness.Start(Players.AtStage(3));
        var player = game.Player;
        var seed = DataManager.Items.Values.First(item => ItemCategoryHelper.IsCarrot(item.ItemType) && DataManager.Carrots[item.LinkValue].NeedTime <= 0);
        // With no seed in stock the planting step is current but cannot be done, so it must not
        // block; a count of 1 further down turns the same step into a blocking one.
        EventRewardHelper.SetCount(seed.ItemType, 0);
        Expect(FirstRabbitGuideStep.PlantCarrot, blocks: false);
        (player.CarrotFarmData[0].ID, player.CarrotFarmData[0].EndTime) = (seed.ID, GameInstanceManager.ServerTime.AddHours(1));
        Expect(FirstRabbitGuideStep.HarvestCarrot, blocks: false);
        player.CarrotFarmData[0].EndTime = GameInstanceManager.ServerTime;
        // The step is the same as an hour before the end; an EndTime equal to the server time
        // already counts as ripe.
        Expect(FirstRabbitGuideStep.HarvestCarrot, blocks: true);
        player.CarrotFarmData[0].ID = 0;
        EventRewardHelper.SetCount(seed.ItemType, 1);
        Expect(FirstRabbitGuideStep.PlantCarrot, blocks: true);
        player.RabbitData[10001] = new RabbitData(10001, 0);
        Expect(FirstRabbitGuideStep.BatchRabbit, blocks: true);
        // Goes through the real battle entry as well, which must refuse and tell the player why.
        Assert.False(MainRootPanel.Instance.TryStartStageBattle(3));
        Assert.Equal(StringTable.GetString(Strings.CANT_BATTLE_CARROT_GUIDE), game.Toast);
        player.RabbitDeck[RabbitDeckType.Stage][0].ID = 10001;
        Expect(FirstRabbitGuideStep.StartStage, blocks: false);

        // Compares the step, the block and the funnel name as one tuple, so a failure shows all
        // three, for example PlantCarrot, true and "Rabbit_PlantCarrot".
        static void Expect(FirstRabbitGuideStep step, bool blocks) =>
            Assert.Equal((step, blocks, $"Rabbit_{step}"), (FirstRabbitGuide.CurrentStep, FirstRabbitGuide.TryGetBattleBlock(out _), OnboardingFunnel.CurrentStepName));
    }

    [Fact]
    public void The_skill_guide_picks_the_skill_with_most_pieces_to_spare()
    {
        using var game = GameHarness.Start(Players.AtStage(4));
        var (skills, need) = (game.Player.SkillData.Values.ToList(), DataManager.GameSettings.SkillUpgradePiece[0]);
        Assert.False(FirstSkillGuide.TryGetBattleBlock(out _));

        (skills[0].Piece, skills[1].Piece) = (need, need + 2);
        Assert.True(FirstSkillGuide.TryGetUpgradableSkillId(out var id) && FirstSkillGuide.TryGetBattleBlock(out _));
        // Both skills can pay for an upgrade, with 0 and 2 pieces left over, so the second must
        // win although it comes later.
        Assert.Equal(skills[1].ID, id);

        // One upgrade on any skill finishes the guide's lesson, even while the other skill still
        // holds enough pieces.
        skills[0].Upgrade = 1;
        Assert.Equal(FirstSkillGuideStep.StartStage, FirstSkillGuide.CurrentStep);
    }

    [Fact]
    public void The_dungeon_guide_passes_over_what_is_played_or_cannot_be_paid_for()
    {
        using var game = GameHarness.Start(Players.AtStage(23));
        game.Player.Dungeon_Artifact = 2;
        EventRewardHelper.SetCount(ItemType.DNATicket, 0);
        EventRewardHelper.SetCount(ItemType.PoisonTicket, 1);
        // The artifact dungeon counts as played and the DNA one has no ticket, which leaves poison
        // with its single ticket.
        Assert.Equal("Dungeon_Poison", OnboardingFunnel.CurrentStepName);

        game.Player.Dungeon_Poison = 2;
        Assert.False(FirstDungeonGuide.IsRunning);
    }

    [Fact]
    public void Every_announced_content_has_a_place_and_an_icon()
    {
        using var game = GameHarness.Start();
        Assert.All(
            game.Read(() => DataManager.ContentOpens.Values.Where(row => row.DisplayType == DisplayType.Show)),
            row => Assert.NotNull(ContentOpenAnchorSet.ResolveIcon(row.ContentType)));
    }

    [Fact]
    public void A_stage_package_is_offered_at_its_own_stage_twice_at_most_and_a_day_apart()
    {
        using var game = GameHarness.Start(Players.AtStage(30));
        var row = game.Read(() => DataManager.Stores[MainRootPanel.AUTO_STAGE_MILESTONE_PACKAGE_IDS[0]]);
        // The local and the player's entry are one object, so the edits below reach the candidate
        // search.
        var package = game.Player.CurrentPackageData[row.ID] = new PackageData(row.ID, remainTime: null);
        Assert.True(IsOfferedAt(row.OpenIndex));
        Assert.False(IsOfferedAt(row.OpenIndex + 1));

        (package.PopupImpressionCount, package.LastPopupTime) = (1, GameInstanceManager.ServerTime.AddHours(-23));
        // One showing 23 hours ago is too recent, 24 hours is enough, and a second showing ends
        // the offers however long ago it was.
        Assert.False(IsOfferedAt(row.OpenIndex));
        package.LastPopupTime = GameInstanceManager.ServerTime.AddHours(-24);
        Assert.True(IsOfferedAt(row.OpenIndex));
        package.PopupImpressionCount = 2;
        Assert.False(IsOfferedAt(row.OpenIndex));

        bool IsOfferedAt(int stage) => MainRootPanel.FindAutoPackagePopupCandidates(stage).Exists(candidate => candidate.Proto.ID == row.ID);
    }
}
