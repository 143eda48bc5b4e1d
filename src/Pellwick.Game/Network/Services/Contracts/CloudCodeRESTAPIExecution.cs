namespace Pellwick.Game.Network;

/// <summary>One call of a game function.</summary>
public sealed class CloudCodeRESTAPIExecution
{
    /// <summary>Carried for the caller; it is not sent.</summary>
    public string TableCode = "";

    public string FunctionName = "";
    public object? FunctionArguments;
}
