/*
 * Lays out the cheat window as one scroll: two text entries, then grids of command buttons under
 * headings. Build only ties labels to handlers; the work is done by the OnClick and EndEdit
 * methods. A new command needs a public or private method without parameters and a pair in one of
 * the grids.
 */
namespace Pellwick.Game.DevTools;

// Only developers see this window, so its labels are not in the string tables.
partial class PopupCheating
{
    protected override RectNode Build(Layout ui)
    {
        // Makes one button per pair, in the order given: Name becomes its label and Run its click.
        RectNode Commands(Tone tone, params (string Name, Action Run)[] commands) =>
            ui.Grid(3, 186, Layout.SMALL_BUTTON, [.. commands.Select(command => ui.SmallButton(tone, command.Name, command.Run))]).Gap(8);

        // The handler gets the raw text when editing ends and must do its own parsing, including
        // that of empty text.
        RectNode Entry(string name, string hint, Action<string> onEntered) =>
            ui.Row(ui.Text(name).Left().Wide(190), ui.Field(out var field, hint).Named(name).Grow().Do(_ => field.EditEnded += onEntered));

        return ui.Popup(ui.Header(Tone.Red, "Cheats", Close, height: 1100), ui.Scroll(
            Entry("Stage", "30 or 30/3:1,4", EndEditStage),
            Entry("Minutes away", "60", EndEditAutoTime),
            ui.Heading("Get all"),
            Commands(Tone.Green,
                ("Currencies", OnClickGetAllCurrency), ("Rabbits", OnClickGetAllRabbit), ("Skills", OnClickGetAllSkill), ("Parts", OnClickGetAllParts),
                ("Artifacts", OnClickGetAllArtifact), ("Costumes", OnClickGetAllCostume), ("Carrots", OnClickGetAllCarrot),
                ("Lettuces", OnClickGetAllLettuce), ("Broccolis", OnClickGetAllBroccoli)),
            ui.Heading("Top level"),
            Commands(Tone.Purple,
                ("Rabbits", OnClickGetAllRabbitMaxLevel), ("Skills", OnClickGetAllSkillMaxLevel), ("Parts", OnClickGetAllPartsMaxLevel),
                ("Artifacts", OnClickGetAllArtifactMaxLevel), ("DNA", OnClickDNA), ("Deck slots", OnClickRabbitDeckLock)),
            ui.Heading("Perks and time"),
            Commands(Tone.Blue,
                ("No ads", OnClickAdsRemove), ("Speed x2", OnClickDoubleSpeed), ("Speed x3", OnClickTripleSpeed), ("Daily reset", OnClickDailyInit),
                ("Refill ads", OnClickInitAds), ("Fill pass", OnClickAllGetPass), ("Stamina pack", OnClickStaminaGemPackage),
                ("Next event", OnClickNextWeeklyEvent), ("Next guide day", OnClickNextGuideDay))));
    }
}
