using System.Text.RegularExpressions;

namespace Pellwick.Game.Shell;

/// <summary>
/// The names of what the game writes in its profile folder, by which the start knows a folder that holds nothing else as the game's own.
/// A test plays the game and holds this list to what it finds there.
/// </summary>
public static partial class ProfileFiles
{
    /// <summary>With the draft that a write cut short leaves, and the copies that a damaged file is set aside as.</summary>
    public static bool IsOwn(string name) => Names().IsMatch(name);

    [GeneratedRegex(
        @"^(preferences\.json(\.bak)?|login\.key|sign-in-accounts\.json|achievements\.json|orders\.json|reminders\.json|push\.json"
            + @"|support-mail\.txt|analytics\.log|game(\.previous)?\.log)(\.tmp|(\.[0-9]+)?\.corrupt(\.tmp)?)?$",
        RegexOptions.CultureInvariant)]
    private static partial Regex Names();
}
