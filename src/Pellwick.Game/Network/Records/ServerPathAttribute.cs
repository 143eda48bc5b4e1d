/*
 * Attaches a URI to a class or struct, to be read through reflection.
 */
namespace Pellwick.Game.Network;

[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class ServerPathAttribute(string uri) : Attribute
{
    public string Uri { get; } = uri;
}
