namespace Pellwick.Game.Player;

/// <summary>Declares a type as a preference save. Its keys begin with the type's name, not with this label.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SaveGamePrefixAttribute(string prefix) : Attribute
{
    public string Prefix { get; } = prefix;
}
