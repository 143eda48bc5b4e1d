namespace Pellwick.Game.Core;

/// <summary>Tells an editing tool to offer a member only while another member of the object has, or has not, a certain value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ConditionalDrawAttribute(string propertyName, object? value, bool drawIfMet) : Attribute
{
    public string comparedPropertyName { get; set; } = propertyName;
    public object? comparedValue { get; set; } = value;
    public bool drawWhenConditionMet { get; set; } = drawIfMet;
}
