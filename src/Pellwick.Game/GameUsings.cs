// The features call each other freely, so every top folder of the game is in scope everywhere.
global using Pellwick.Game.Network;
global using Pellwick.Game.Core;
global using Pellwick.Game.Battle;
