namespace Pellwick.Game.Player;

/// <summary>Marks a text member of <see cref="UserData"/> that holds a flag, so that it is saved as "True" or "False".</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class FlagTextAttribute : Attribute;
