using System.Globalization;

namespace Pellwick.Backend.Chat;

/// <summary>
/// The one highlight that the game sends: a middling carrot gave a legend rabbit by luck. After the drawer's name its texts are the
/// carrot's name, the legend grade's and the rabbit's, each in the game's colour, so no other text of the game can be passed off as one.
/// </summary>
internal static class DrawHighlight
{
    public const int STRING_ID = StringIds.LEGEND_HIGHLIGHT;

    private const string NAME_KIND = "key_color";
    private const string CARROT_COLOR = "#FF9F43";
    private const string LEGEND_COLOR = "#EAE75F";

    // The carrot rows whose lucky legends the game announces; the game names no others.
    private const int FIRST_CARROT = 2, LAST_CARROT = 5;

    /// <summary>Whether the texts after the drawer's name are the ones that the game would send for some carrot and legend rabbit.</summary>
    public static bool NamesADraw(Args carrot, Args grade, Args rabbit, GameTables tables) =>
        IsName(carrot, CARROT_COLOR, id => tables.Carrots.Values.Any(row => row.Id is >= FIRST_CARROT and <= LAST_CARROT && row.Name == id))
        && IsName(grade, LEGEND_COLOR, id => id == StringIds.LEGEND_GRADE_NAME)
        && IsName(rabbit, LEGEND_COLOR, id => tables.Rabbits.Values.Any(row => row.DrawGrade == RabbitRow.LEGEND && row.Name == id));

    // The id is written as the game writes it, so that the check and the reader see the same number.
    private static bool IsName(Args argument, string color, Func<int, bool> isNamed) =>
        argument.Source.All(member => member.Key is "Kind" or "Value" or "Color")
        && argument.OptionalText("Kind") == NAME_KIND && argument.OptionalText("Color") == color
        && int.TryParse(argument.OptionalText("Value"), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
        && id.ToString(CultureInfo.InvariantCulture) == argument.OptionalText("Value") && isNamed(id);
}
