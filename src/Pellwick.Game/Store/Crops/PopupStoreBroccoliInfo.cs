/*
 * Sells draws of broccoli for gems, with the contents taken from BroccoliYield.
 */
namespace Pellwick.Game.Store;

public sealed class PopupStoreBroccoliInfo() : PopupStoreCropBase(new BroccoliYield());
