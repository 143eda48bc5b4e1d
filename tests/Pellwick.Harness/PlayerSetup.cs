namespace Pellwick.Harness;

/// <summary>Turns a new player's state into the one that a test starts from. Setups add up with <c>+</c>.</summary>
public delegate void PlayerSetup(UserData player);
