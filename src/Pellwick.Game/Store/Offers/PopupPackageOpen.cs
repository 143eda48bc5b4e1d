namespace Pellwick.Game.Store;

/// <summary>The offer of a milestone, a newly opened content, faster battles or another plot.</summary>
public sealed class PopupPackageOpen() : PackageOfferBase("PackagePopup", Tone.Yellow, StoreCast.HAWKER);
