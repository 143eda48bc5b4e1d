namespace Pellwick.Content.Generation;

/// <summary>One group of a wave. Lanes are the six sub-lanes, from the left; lanes and monsters are each taken in turn.</summary>
internal sealed record Phase(int[] Lanes, int[] Monsters, int Count, double Interval, double Delay, bool IsRush = false);
