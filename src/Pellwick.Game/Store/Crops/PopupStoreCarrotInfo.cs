/*
 * Sells draws of carrots for gems, with the contents taken from CarrotYield.
 */
namespace Pellwick.Game.Store;

public sealed class PopupStoreCarrotInfo() : PopupStoreCropBase(new CarrotYield());
