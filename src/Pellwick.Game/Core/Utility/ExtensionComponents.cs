using System.Globalization;

namespace Pellwick.Game.Core;

/// <summary>Small functions that nearly every screen uses. None keeps state, and none saves.</summary>
public static partial class ExtensionComponents
{
    private const int THOUSAND = 1000;
    private const int LETTER_COUNT = 26;

    public static IReadOnlyList<string> Units { get; } = ["", "K", "M", "B", "T"];

    /// <summary>1500 reads "1.5K". The wider integer types count in letters instead, so mind the argument's type.</summary>
    public static string GetNumberSymbols(int number)
    {
        var unit = 0;
        double scaled = number;
        for (; scaled >= THOUSAND && unit < Units.Count - 1; unit++)
        {
            scaled /= THOUSAND;
        }

        return string.Create(CultureInfo.InvariantCulture, $"{scaled:0.##}{Units[unit]}");
    }

    /// <inheritdoc cref="GetNumberSymbols(BigInteger)"/>
    public static string GetNumberSymbols(long value) => GetNumberSymbols(new BigInteger(value));

    /// <summary>1234 reads "1.2A", and each further factor of a thousand takes the next of B to Z, AA, AB and so on.</summary>
    public static string GetNumberSymbols(BigInteger value)
    {
        if (value < THOUSAND)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        var unit = 1;
        for (; value >= THOUSAND * THOUSAND; unit++)
        {
            value /= THOUSAND;
        }

        return string.Create(CultureInfo.InvariantCulture, $"{(float)value / THOUSAND:N1}{LetterName(unit)}");
    }

    public static string ByteArrayToString(byte[] bytes) => Convert.ToHexStringLower(bytes);

    /// <summary>Reads a flag that is saved as text: "1", or "true" in any case.</summary>
    public static bool GetBoolean(string? text) => bool.TryParse(text, out var value) ? value : text == "1";

    public static GradeType ChangeGrade(this RabbitGradeType grade) => grade switch
    {
        RabbitGradeType.Magic => GradeType.Magic,
        RabbitGradeType.Rare => GradeType.Rare,
        >= RabbitGradeType.Epic00 and <= RabbitGradeType.Epic02 => GradeType.Epic,
        >= RabbitGradeType.Legend00 and <= RabbitGradeType.Legend03 => GradeType.Legend,
        >= RabbitGradeType.Myth00 and <= RabbitGradeType.Myth04 => GradeType.Myth,
        _ => GradeType.Normal,
    };

    /// <summary>What a lock says about the condition that opens it.</summary>
    public static string ContentDesc(ContentOpenType type, int openLevel) => StringTable.GetStringFormatKey(type switch
    {
        ContentOpenType.Stage => Strings.UNLOCK_STAGE_ARRIVE_FORMAT,
        ContentOpenType.Level => Strings.UNLOCK_SMART_FAMR_LEVEL_FORMAT,
        ContentOpenType.SoupSummon => Strings.SOUP_PROMOTION_UNLOCK_FORMAT,
        _ => Strings.NO_TEXT,
    }, openLevel);

    public static void SetupLayer(Node obj, Layer layer) => obj.Layer = (int)layer;

    private static string LetterName(int number) =>
        number == 0 ? "" : LetterName((number - 1) / LETTER_COUNT) + (char)('A' + (number - 1) % LETTER_COUNT);
}
