/*
 * Checks that a roll, scaled by the sum of the weights, picks the first running total above it, or
 * else the last slot.
 */
using Pellwick.Game.LiveEvents;

namespace Pellwick.Game.Tests.LiveEvents;

public sealed class RouletteRollTests
{
    [Theory]
    [InlineData(new[] { 0f, 0, 0 }, 0.5f, 2)]
    [InlineData(new[] { 1f, 0, 3 }, 0.24f, 0)]
    [InlineData(new[] { 1f, 0, 3 }, 0.25f, 2)]
    [InlineData(new[] { 1f, 3 }, 1f, 1)]
    public void The_first_total_above_the_roll_wins(float[] weights, float roll, int index) =>
        Assert.Equal(index, PopupRoulette.RollIndex(weights, roll));
}
