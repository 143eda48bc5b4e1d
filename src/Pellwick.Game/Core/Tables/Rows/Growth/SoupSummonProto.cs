namespace Pellwick.Game.Core;

/// <summary>One soup level; the id is the level.</summary>
[ProtoCsvSource("soup_summon")]
public sealed record SoupSummonProto : Proto
{
    /// <summary>The odds of each option grade, from SS down to F.</summary>
    [DataSplit("percent")] public float[] Percent { get; init; } = [];

    [DataKey("need_exp")] public float NeedExp { get; init; }
}
