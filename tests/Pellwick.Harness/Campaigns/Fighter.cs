namespace Pellwick.Harness.Campaigns;

/// <summary>Plays a battle with the pointer: taps the farms that have monsters before them, and takes the best card.</summary>
public static class Fighter
{
    private const float LONGEST_BATTLE_SECONDS = 900;
    private const int REACTION_FRAMES = 12;

    /// <returns>How long the battle ran, at normal speed and without its pauses.</returns>
    public static float Fight(GameHarness game)
    {
        var (start, giveUpAt) = (game.Read(static () => Time.Now), game.Clock.GetUtcNow().AddSeconds(LONGEST_BATTLE_SECONDS));
        while (game.Step(REACTION_FRAMES).IsInBattle)
        {
            if (game.Clock.GetUtcNow() > giveUpAt)
            {
                throw new HarnessException($"The battle does not end.\n{game.Describe()}");
            }

            switch (game.TopWindow)
            {
                case PopupCardDraft { IsLocked: false } draft when BestCard(draft) is { } card:
                    game.ClickAt(game.PointOf(card.Node));
                    break;
                case PopupTutorialHelp { IsLocked: false }:
                    game.Press(Key.Escape);
                    break;
                case null or RootPanelBase when GameHarness.FarmToPlant() is { } farm:
                    game.ClickAt(game.PointOf(farm.Node));
                    break;
            }
        }

        return Time.Now - start;
    }

    private static DraftSlot? BestCard(PopupCardDraft draft) => draft.Node.GetAllInChildren<DraftSlot>()
        .Where(slot => slot.Offer is not null)
        .MaxBy(slot => (slot.Offer.Card.DraftType == DraftType.SkillOpen, slot.Offer.Card.GradeType));
}
