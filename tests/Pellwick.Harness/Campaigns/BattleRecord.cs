namespace Pellwick.Harness.Campaigns;

/// <param name="Seconds">At normal speed, without the time that cards were being chosen.</param>
public sealed record BattleRecord(int Day, int Sitting, int Stage, bool IsWon, float Seconds, int Carrots);
