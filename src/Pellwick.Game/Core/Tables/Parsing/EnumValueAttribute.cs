namespace Pellwick.Game.Core;

/// <summary>The cells of this enumeration column hold numbers instead of names.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class EnumValueAttribute : Attribute;
