namespace Pellwick.Game.Home;

/// <summary>The layers of a <see cref="MainBGController"/>.</summary>
public enum MainBGLayerType
{
    Layer0 = 0,
    Layer1 = 1,
    Layer2 = 2,
    Layer3 = 3,
    Layer4 = 4,
    Layer5 = 5,
    Layer6 = 6,
    Layer7 = 7,
    Layer8 = 8,
    Layer9 = 9,
    Layer_Fence = 10,
}
