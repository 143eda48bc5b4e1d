namespace Pellwick.Game.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_play_breaks_nothing(int seed)
    {
        var monkey = Monkey.Run(seed, steps: 600);
        Assert.True(monkey.Errors.Count + monkey.Stuck.Count == 0, string.Join("\n\n", monkey.Errors.Keys.Concat(monkey.Stuck.Keys)));
    }
}
