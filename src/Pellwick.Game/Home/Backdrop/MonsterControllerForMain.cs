namespace Pellwick.Game.Home;

/// <summary>Marks a monster that only decorates the main screen.</summary>
public sealed class MonsterControllerForMain : Component;
