// The features call each other freely, so every top folder of the game is in scope everywhere.
global using Pellwick.Game.Network;
global using Pellwick.Game.Core;
global using Pellwick.Game.Battle;
global using Pellwick.Game.Player;
global using Pellwick.Game.Shell;
global using Pellwick.Game.Stages;
global using Pellwick.Game.Dungeons;
global using Pellwick.Game.Village;
global using Pellwick.Game.Store;
global using Pellwick.Game.LiveEvents;
global using Pellwick.Game.UI;
global using Pellwick.Game.Guild;
global using Pellwick.Game.Rankings;
global using Pellwick.Game.Quests;
global using Pellwick.Game.Home;
global using Pellwick.Game.Chat;
global using Pellwick.Game.DevTools;
