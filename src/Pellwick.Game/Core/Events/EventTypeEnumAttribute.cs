namespace Pellwick.Game.Core;

/// <summary>Marks an enumeration whose values are events. <see cref="EventAttributesLoader"/> gives each a block of numbers.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class EventTypeEnumAttribute : Attribute;
