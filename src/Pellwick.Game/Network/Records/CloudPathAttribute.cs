namespace Pellwick.Game.Network;

/// <summary>Names the cloud function that serves a request record.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class CloudPathAttribute(ServerCodeType tableCode, string functionName) : Attribute
{
    public ServerCodeType TableCode { get; } = tableCode;

    public string FunctionName { get; } = functionName;
}
