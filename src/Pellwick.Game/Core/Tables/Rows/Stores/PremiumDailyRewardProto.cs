namespace Pellwick.Game.Core;

/// <summary>One day of a premium attendance reward. It has no table.</summary>
public sealed record PremiumDailyRewardProto : DailyRewardProto;
