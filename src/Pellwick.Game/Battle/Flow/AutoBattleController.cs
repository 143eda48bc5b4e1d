namespace Pellwick.Game.Battle;

/// <summary>Plays battles one after another without input.</summary>
public static partial class AutoBattleController
{
    private static readonly PerRun<State> sState = new(() => new State());

    public static bool IsOn => sState.Value.IsOn;

    public static void Reset() => sState.Value = new State();

    private sealed class State
    {
        public bool IsOn { get; set; }
    }
}
