/*
 * Checks the result of a carrot draw and, if it qualifies, sends one highlight line through
 * ChatController.
 */
namespace Pellwick.Game.Chat;

/// <summary>Announces in the chat a legend rabbit that a middling carrot gave by plain luck.</summary>
public static class DrawHighlightHelper
{
    public const string CARROT_COLOR_DEF = "#FF9F43";
    public const string LEGEND_COLOR_DEF = "#EAE75F";

    private const int FIRST_CARROT = 2, LAST_CARROT = 5;

    /// <summary>One draw gives one line at most.</summary>
    public static void TryBroadcastCarrotDraw(int carrotLinkValue, IEnumerable<int>? naturalLegendIds)
    {
        // Only the first legend in the sequence is named. An id without a row gives null and is
        // passed over.
        var legend = naturalLegendIds?.Select(id => DataManager.Rabbits.GetValueOrDefault(id))
            .FirstOrDefault(row => row?.Grade.ChangeGrade() == GradeType.Legend);
        // Both ends count: carrots 2 and 5 are announced, 1 and 6 are not.
        if (legend is not null && carrotLinkValue is >= FIRST_CARROT and <= LAST_CARROT && DataManager.Carrots.TryGetValue(carrotLinkValue, out var carrot))
        {
            // Nothing is sent while there is no chat controller.
            ChatController.InstanceOrNull?.SendHighlightMessage(Strings.GET_RABBIT_HIGHLIGHT_FORMAT,
            [
                HighlightArg.Raw(UserManager.Instance.Nickname),
                HighlightArg.KeyColor(carrot.Name, CARROT_COLOR_DEF),
                HighlightArg.KeyColor(StringConstants.GRADE_NAMES[GradeType.Legend], LEGEND_COLOR_DEF),
                HighlightArg.KeyColor(legend.Name, LEGEND_COLOR_DEF),
            ]);
        }
    }
}
