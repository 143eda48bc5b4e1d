namespace Pellwick.Game.Store;

/// <summary>Sells lettuces and tomatoes.</summary>
public sealed class PopupStoreLettuceInfo() : PopupStoreCropBase(new LettuceYield(alwaysShowsOdds: true));
