using System.Numerics;

namespace Pellwick.Backend.Guilds;

/// <summary>One guild's raid in one week. The boss always has some hit points left.</summary>
internal sealed record Raid(int Week, string GuildId, int Kills, BigInteger MaxHp, BigInteger BossDamage, BigInteger TotalDamage)
{
    public int Round => Kills + 1;

    public BigInteger HpLeft => MaxHp - BossDamage;

    public double Progress => (double)BossDamage / (double)MaxHp;
}
