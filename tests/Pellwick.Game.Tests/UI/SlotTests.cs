/*
 * Tests item, rabbit and skill slots, the window for received items and the help windows inside a
 * running GameHarness. Slots are either reached through a game window or placed on a layer of
 * their own above the scene. The tests set up data, let the game play or settle so that the screen
 * catches up, and then read texts, cells or the task that a window returned.
 */
namespace Pellwick.Game.Tests.UI;

public sealed class SlotTests : IDisposable
{
    private readonly GameHarness mGame = GameHarness.Start();

    public void Dispose() => mGame.Dispose();

    [Scenario]
    public void Received_items_are_merged_and_a_tap_first_skips_and_then_closes()
    {
        var gold = ItemCategoryHelper.FindItem(ItemType.Gold)!.ID;
        var carrot = ItemCategoryHelper.FindItem(ItemType.Carrot_07)!.ID;
        // Five entries make three cells: the gold is added up to 150, the rabbit stands alone, and
        // the two carrot entries, 0 and 2, take up one cell.
        var shown = PopupItemGetResult.Instance.OpenPopup(
        [
            new(gold, 100, ItemType.Gold), new(50001, 1, ItemType.Rabbit), new(gold, 50, ItemType.Gold), new(carrot, 0, ItemType.Carrot_07),
            new(carrot, 2, ItemType.Carrot_07),
        ]);

        var middle = new Vector2(360, 640);
        // After 0.35 seconds the items are still appearing, so this tap only skips to the end and
        // the task stays open. A second tap at the same point closes the window and finishes it.
        mGame.Play(0.35f).ClickAt(middle).Shot("rewards-received");
        Assert.False(shown.IsDone);
        Assert.True(mGame.Shows("x 150"));
        Assert.Equal(3, PopupItemGetResult.Instance.Node.GetAllInChildren<ItemGetListCell>().Count);

        mGame.ClickAt(middle);
        Assert.True(shown.IsDone);
    }

    [Fact]
    public void Received_crops_glow_with_their_grade_but_a_broccoli_glows_as_normal()
    {
        var crops = ((ItemType[])[ItemType.Carrot_07, ItemType.Lettuce_08, ItemType.Tomato_07, ItemType.Broccoli_07])
            .Select(type => ItemCategoryHelper.FindItem(type)!).ToList();
        // Each crop keeps its grade in a table of its own, and LinkValue is the key there. The
        // last arm stands for the broccoli, the only other type in the list.
        var rowGrades = crops.ConvertAll(item => item.ItemType switch
        {
            ItemType.Carrot_07 => DataManager.Carrots[item.LinkValue].GradeType,
            ItemType.Lettuce_08 => DataManager.Lettuces[item.LinkValue].GradeType,
            ItemType.Tomato_07 => DataManager.Tomatoes[item.LinkValue].GradeType,
            _ => DataManager.Broccolies[item.LinkValue].GradeType,
        });
        // If the broccoli's own grade were Normal, the comparison below could not tell the
        // exception from the rule.
        Assert.NotEqual(GradeType.Normal, rowGrades[3]);

        PopupItemGetResult.Instance.OpenPopup(crops.ConvertAll(item => new ItemData(item.ID, 1, item.ItemType)));
        var cells = mGame.Play(1.5f).Read(() => PopupItemGetResult.Instance.Node.GetAllInChildren<ItemGetListCell>());

        // Cell and slot differ on purpose: the cell's grade, which sets the glow, is Normal for
        // the broccoli, while the slot inside it keeps the grade of the row.
        Assert.Equal([.. rowGrades[..3], GradeType.Normal], cells.Select(cell => cell.GradeType));
        Assert.Equal(rowGrades, cells.Select(cell => cell.Node.GetInChildren<ItemSlot>()!.Grade));
    }

    [Scenario]
    public void A_rabbit_slot_shows_level_pieces_and_lock()
    {
        // Index 3 goes with the Upgrade of 3 given below. The rabbit owns exactly the pieces it
        // needs, so its slot reads need/need.
        var need = DataManager.GameSettings.RabbitEpicUpgradePiece[3];
        mGame.Player.RabbitData[40001] = new RabbitData(40001, need) { Upgrade = 3 };
        mGame.Player.RabbitData[50001] = new RabbitData(50001, 0) { Upgrade = (int)DataManager.GameSettings.RabbitMaxLevel };
        var ui = Layout.Kit;
        var slots = new List<RabbitSlot>();
        ui.Layer("Test", Layers.SCENE + 1, ui.Popup("Slots", null,
            ui.Grid(4, 136, SlotBase.LIST_HEIGHT, [.. ui.Repeat(3, _ => ui.View<RabbitSlot>().Into(slots)), ui.View(out SkillSlot skill)]),
            ui.Deck(out var deck))).SetParent(null);

        // The order is that of the slots: one with enough pieces, one at the highest level, and
        // 30001, which gets no data here and has to appear locked with 0/1.
        int[] ids = [40001, 50001, 30001];
        slots.Index().ToList().ForEach(slot => slot.Item.Setup(DataManager.Rabbits[ids[slot.Index]]));
        skill.Setup(DataManager.Skills[10001]);
        // Places 0 and 1 hold rabbits, 2 to 4 are open but empty with an ID of 0, and those from 5
        // on are locked.
        deck.Index().ToList().ForEach(place => place.Item.SetupDungeon(place.Index < 2 ? ids[place.Index] : 0, isLock: place.Index > 4));
        mGame.Shot("slots");

        Assert.All([$"{need}/{need}", SlotBase.LevelText(3), SlotBase.LevelText(0, isMax: true), "0/1"], text => Assert.True(mGame.Shows(text), text));
        Assert.Equal([false, false, true], slots.Select(slot => slot.IsLock));
    }

    [Fact]
    public void A_refilled_slot_opens_the_sources_of_what_it_shows_now()
    {
        var ui = Layout.Kit;
        // The click behaviour is attached before the slot shows anything. It must therefore look
        // up the item at the moment of the click, which the second round of the loop proves with
        // the same slot.
        ui.Layer("Test", Layers.SCENE + 1, ui.View(out ItemSlot slot).OpensItemInfo().Named("Item").At(Align.Center)).SetParent(null);
        foreach (var type in (ItemType[])[ItemType.Gold, ItemType.Carrot_07])
        {
            var item = ItemCategoryHelper.FindItem(type)!;
            slot.SetupItemInfo(type, item.ID);
            mGame.Settle().Click("Item").Settle();
            Assert.Equal(item.ID, mGame.Window<PopupItemWay>().Node.GetInChildren<ItemSlot>()!.ID);
            // The window has to be gone before the next round, or the click would not reach the
            // slot beneath it.
            mGame.Back().Settle();
        }
    }

    [Scenario]
    public void The_help_windows_show_their_text()
    {
        // This window is left through its Confirm button, before the hint is opened. The hint has
        // no button to press here: a tap on the screen ends it and finishes its task.
        MainWindowLinker.Instance.PopupHelp.OpenPopup(ContentsHelp.StageBattle);
        mGame.Shot("help").Click("Confirm").Settle();

        var hint = MainWindowLinker.Instance.PopupTutorialHelp.OpenPopup(TutorialType.CarrotFarm_Main);
        mGame.Shot("help-hint").ClickAt(new Vector2(360, 900));
        Assert.True(hint.IsDone);
    }
}
