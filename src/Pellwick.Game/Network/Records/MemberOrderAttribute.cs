namespace Pellwick.Game.Network;

/// <summary>Fixes the order on the wire, by JSON name, for a record that inherits some of its members.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MemberOrderAttribute(params string[] names) : Attribute
{
    public string[] Names { get; } = names;
}
