/*
 * Carries a video's unit, network, format and revenue alongside an ad event.
 */
namespace Pellwick.Game.Shell;

public sealed record AdInfo(string UnitId, string Network, string Format, double Revenue);
