using System.Text.Json;

namespace Pellwick.Game.Core;

public static class EnumNames
{
    /// <summary>The value's name as assets and codes spell it: FreeGem is free_gem, DNATicket dna_ticket, Carrot_01 carrot_01.</summary>
    public static string ToSnakeCase<T>(this T value) where T : struct, Enum =>
        JsonNamingPolicy.SnakeCaseLower.ConvertName(value.ToString());
}
