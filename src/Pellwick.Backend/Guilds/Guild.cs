/*
 * Carries one guild as GuildStore reads it; Level and MemberMax are worked out there from Exp, not
 * stored.
 */
namespace Pellwick.Backend.Guilds;

internal sealed record Guild(string Id, string Name, int Icon, string Notice, bool AutoJoin, long Exp)
{
    public required int Level { get; init; }
    public required int MemberCount { get; init; }
    public required int MemberMax { get; init; }
    public required Account Master { get; init; }

    public bool HasRoom => MemberCount < MemberMax;
}
