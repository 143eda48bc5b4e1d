namespace Pellwick.Game.Player;

/// <summary>Marks a field to be kept in the preferences, under its own name unless a key is given.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SaveGameFieldAttribute(string? key = null) : Attribute
{
    public string? Key { get; } = key;

    public bool UseFieldName => Key is null;
}
