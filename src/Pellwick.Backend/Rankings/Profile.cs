namespace Pellwick.Backend.Rankings;

/// <summary>The public card that a game sends along with scores and guild calls, as JSON text.</summary>
internal static class Profile
{
    public const int MAX_LENGTH = 16 * 1024;

    private const string NICKNAME = "nickname";

    /// <summary>The profile in this member, or null when there is nothing to fill a card with, so that the last good one is kept.</summary>
    public static string? From(Args args, string name) =>
        args.OptionalText(name, MAX_LENGTH) is var text && Json.TryParseObject(text) is { Count: > 0 } ? text : null;

    /// <summary>The profile under its owner's present name, whatever name it was sent with.</summary>
    public static string? Named(string? profile, string nickname)
    {
        if (Json.TryParseObject(profile) is not { } card || !card.ContainsKey(NICKNAME) || JsonNode.DeepEquals(card[NICKNAME], nickname))
        {
            return profile;
        }

        card[NICKNAME] = nickname;
        return Json.Write(card);
    }
}
