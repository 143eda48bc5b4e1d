/*
 * Checks that a save record whose table row is missing is logged, left out of play and written
 * back unchanged. Two tests run the whole game through GameHarness: Become puts the records into
 * the player, windows and a battle use that data, and the saved field is compared with the
 * starting JSON. The last test builds two PlayerWorlds in turn, one without the row and one with
 * it, and passes only the saved text between them.
 */
using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Tests.Player;

/// <summary>Saves hold ids, and a row can still go: its records are logged and kept out of play, but stay in the save.</summary>
public sealed class RetiredRowTests
{
    private const int GONE = 90001, ARCHER = 10001, GONE_ROW = 99999;
    private const string RECORD = """{"id":90001,"upgrade":3,"exceed":1,"piece":7,"costume":10002}""";

    [Scenario]
    public void A_rabbit_whose_row_is_gone_stays_in_the_save_but_out_of_play()
    {
        var line = $"[UserManager] {SaveKeys.RABBIT_DATA} {GONE}:";
        using var game = GameHarness.Start(Players.AtStage(12));
        // ExpectError comes first because the line is logged while Become applies the player.
        game.ExpectError(line).Become(player =>
        {
            player.RabbitData[ARCHER] = new RabbitData(ARCHER, 14);
            player.RabbitData[GONE] = JObject.Parse(RECORD).ToObject<RabbitData>()!;
            // The gone rabbit also takes places in two decks, so these must be cleared along with
            // the rabbit list.
            player.RabbitDeck[RabbitDeckType.Stage][0].ID = GONE;
            player.RabbitDeck[RabbitDeckType.Artifact][0].ID = GONE;
        });
        Assert.StartsWith(line, Assert.Single(game.Logged, entry => entry.Message.Contains($"{GONE}")).Message);
        Assert.Equal([ARCHER], game.Player.RabbitData.Keys);
        Assert.DoesNotContain(GONE, game.Player.RabbitDeck.Values.SelectMany(deck => deck).Select(place => place.ID));

        // The window shows and upgrades the others, and the save that the upgrade makes keeps the record as it was.
        game.OpenTab(MainBottomType.Rabbit).Shot("rabbits-retired").Click("BatchUpgrade").Settle();
        var saved = JObject.Parse(game.Backend.ReadSaveField(game.Read(() => UserManager.Instance.GameUID!), SaveKeys.RABBIT_DATA)!);
        // The upgrade saves the whole rabbit field, the moment at which a record kept out of play
        // could be lost.
        Assert.Equal(JObject.Parse(RECORD), saved[$"{GONE}"]);
        Assert.Equal(3, (int)saved[$"{ARCHER}"]!["upgrade"]!);

        // A battle fields the team without it, and leaves it out of the cards.
        FightToFirstCard(game.Back().Settle().StartStage(3));
        Assert.DoesNotContain(GONE, game.Read(() => RabbitManager.Instance.Rabbits.Select(rabbit => rabbit.ProtoData.ID).ToList()));
        // Still a single line: neither the upgrade, the save nor the battle logs the record again.
        Assert.Single(game.Logged, entry => entry.Message.Contains($"{GONE}"));
    }

    [Fact]
    public void Skills_costumes_artifacts_DNA_and_parts_whose_rows_are_gone_are_kept_the_same_way()
    {
        (string Key, string Record)[] gone =
        [
            (SaveKeys.SKILL_DATA, """{"id":99999,"upgrade":2,"piece":5}"""),
            (SaveKeys.COSTUME_DATA, """{"id":99999,"wear":true,"wear_slot":1}"""),
            (SaveKeys.ARTIFACT_DATA, """{"id":99999,"upgrade":4,"piece":1}"""),
            (SaveKeys.DNA_DATA, """{"id":99999,"level":2,"time":null}"""),
            (SaveKeys.TURRET_DATA, """{"id":99999,"piece":1,"upgrade":1,"wear":true}"""),
        ];
        using var game = GameHarness.Start(Players.Veteran);
        Array.ForEach(gone, record => game.ExpectError($"[UserManager] {record.Key} 99999:"));
        game.Become(player =>
        {
            // With the rest taken off, the gone costume and turret part are the only ones marked
            // as worn, so the windows and the battle meet a player who wears nothing usable.
            player.CostumeData.Values.ToList().ForEach(costume => (costume.Wear, costume.WearSlot) = (false, 0));
            player.TurretData.Values.ToList().ForEach(part => part.Wear = false);
            // The indexes here follow the order of the gone array, so reordering it means changing
            // them too.
            player.SkillData[GONE_ROW] = Record<SkillData>(gone[0].Record);
            player.CostumeData[GONE_ROW] = Record<CostumeData>(gone[1].Record);
            player.ArtifactData[GONE_ROW] = Record<ArtifactData>(gone[2].Record);
            player.DNAData[GONE_ROW] = Record<DNAData>(gone[3].Record);
            player.TurretData[GONE_ROW] = Record<SmartFarmPartsData>(gone[4].Record);
        });
        Assert.Equal(gone.Length, game.Logged.Count(entry => entry.Message.Contains(" 99999: ")));

        // Visits the windows of all five kinds before the battle; a record left in play would be
        // looked up in a table that has no row for it.
        game.Read(() => MainWindowLinker.Instance.PopupSkill.OpenPopup());
        game.Window<PopupSkill>();
        game.Back().Settle().OpenBuilding(BuildType.Artifact).Window<PopupArtifact>();
        game.Back().Settle().Click("DNA").Window<PopupDNA>();
        game.Back().Settle().OpenTab(MainBottomType.SmartFarm).Window<PopupSmartFarm>();
        game.Click("Costume").Window<PopupCostume>();
        game.Back().Settle().Back().Settle().StartStage(3);
        FightToFirstCard(game);

        var save = game.Read(() => SaveHelper.Save(gone.Select(record => record.Key), block: false));
        // The save does not block, so the backend is read only once it has stopped waiting.
        game.Until(() => !save.KeepWaiting);
        var uid = game.Read(() => UserManager.Instance.GameUID!);
        foreach (var (key, record) in gone)
        {
            // Compared as parsed JSON, so spacing does not matter, but members such as wear and
            // the null time must be as they were.
            Assert.Equal(JObject.Parse(record), JObject.Parse(game.Backend.ReadSaveField(uid, key)!)["99999"]);
        }
    }

    [Fact]
    public void A_row_that_returns_brings_its_record_back()
    {
        string saved;
        using (var world = new PlayerWorld(() => TableEdits.Replace<RabbitProto>(rows => rows.Where(row => row.ID != ARCHER))))
        {
            world.User.RabbitData[ARCHER] = new RabbitData { ID = ARCHER, Upgrade = 2, Piece = 5 };
            // The rabbit was added after the constructor's own repair, so a second one is needed
            // to take it out of play.
            world.Manager.Repair();
            Assert.Empty(world.User.RabbitData);
            Assert.Contains($"{SaveKeys.RABBIT_DATA} {ARCHER}:", Assert.Single(world.Logged).Message);
            // The text must still hold the record although RabbitData is now empty.
            saved = PlayerWorld.Texts(SaveKeys.RABBIT_DATA)[SaveKeys.RABBIT_DATA];
        }

        using (var world = new PlayerWorld())
        {
            UserManager.UserData = PlayerWorld.Load([new(SaveKeys.RABBIT_DATA, saved)]);
            world.Manager.Repair();
            // With the row in the table again, the same text gives a playable record with upgrade
            // 2 and 5 pieces.
            Assert.Equal((2, 5), (world.User.RabbitData[ARCHER].Upgrade, world.User.RabbitData[ARCHER].Piece));
            Assert.Equal(saved, PlayerWorld.Texts(SaveKeys.RABBIT_DATA)[SaveKeys.RABBIT_DATA]);
            Assert.Empty(world.Logged);
        }
    }

    private static T Record<T>(string json) => JObject.Parse(json).ToObject<T>()!;

    /// <summary>The cards on offer are drawn from what the player owns.</summary>
    private static void FightToFirstCard(GameHarness game) =>
        Assert.True(game.Fight(until: () => game.Battle.DraftOpenCount > 0 && game.TopWindow is not PopupCardDraft).IsInBattle);
}
