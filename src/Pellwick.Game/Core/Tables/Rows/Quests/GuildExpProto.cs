namespace Pellwick.Game.Core;

/// <summary>One guild level; the id is the level.</summary>
[ProtoCsvSource("guild_exp")]
public sealed record GuildExpProto : Proto
{
    [DataKey("exp")] public int Exp { get; init; }
    [DataKey("user")] public int MemberMaxCount { get; init; }

    /// <summary>By <see cref="GuildBuffType"/>.</summary>
    [DataSplit("buff_value")] public float[] BuffValue { get; init; } = [];
}
