using System.Globalization;
using System.Numerics;

namespace Pellwick.Backend.Guilds;

/// <summary>Damage travels, and is stored, as plain decimal digits: the game would read "1.2e5" as 1.</summary>
internal static class BigNumbers
{
    public static string Digits(this BigInteger number) => number.ToString(CultureInfo.InvariantCulture);

    public static BigInteger? TryParse(string? digits) =>
        BigInteger.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;

    public static BigInteger Parse(string digits) => BigInteger.Parse(digits, CultureInfo.InvariantCulture);
}
