namespace Pellwick.Game.Core;

/// <summary>One day of a new player's attendance reward.</summary>
[ProtoCsvSource("newuser_dailyreward")]
public sealed record NewUserDailyRewardProto : DailyRewardProto;
