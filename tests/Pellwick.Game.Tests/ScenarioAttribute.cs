namespace Pellwick.Game.Tests;

/// <summary>A test that plays the game and names its steps with <see cref="GameHarness.Shot"/>. The tour plays it again in a real window.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ScenarioAttribute : FactAttribute;
