namespace Pellwick.Game.Network;

/// <summary>An answer that carries nothing but the error fields.</summary>
public class ResponseSimple : ResponseCloudBase;
