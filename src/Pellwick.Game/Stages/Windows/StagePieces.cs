namespace Pellwick.Game.Stages;

/// <summary>Pieces that the stage and dungeon windows share.</summary>
public static class StagePieces
{
    /// <summary>A stage's three carrots. The earned ones are in the list, to show and hide.</summary>
    public static RectNode ClearMarks(this Layout ui, List<Node> earned, float size) => ui.Row(ui.Repeat(
        StageRewardRoller.MaxClearLevel,
        _ => ui.Icon(Skin.Get("hud_carrot_empty"), size).With(ui.Icon(Skin.Get("hud_carrot"), size).Into(earned)))).Gap(0);

    public static void ShowFirst(this List<Node> marks, int count)
    {
        foreach (var (index, mark) in marks.Index())
        {
            mark.SetActive(index < count);
        }
    }

    /// <summary>A row of slots that open the window about their item.</summary>
    public static RectNode ItemRow(this Layout ui, List<ItemSlot> slots, int count, float size = SlotBase.SIZE) =>
        ui.Row(ui.Repeat(count, index => ui.View<ItemSlot>().Sized(size).Into(slots).OpensItemInfo().Named($"Item{index}"))).Gap(8);

    /// <summary>A piece between two arrows.</summary>
    public static RectNode Stepper(this Layout ui, Action onPrevious, RectNode middle, Action onNext) =>
        ui.Row(ui.IconButton(Tone.Blue, Skin.Previous, onPrevious), middle, ui.IconButton(Tone.Blue, Skin.Next, onNext));
}
