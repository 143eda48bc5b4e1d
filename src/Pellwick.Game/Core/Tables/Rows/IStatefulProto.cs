namespace Pellwick.Game.Core;

/// <summary>Marks a row type on which windows keep run-time state. Each load gets its own copies of such rows.</summary>
public interface IStatefulProto;
