namespace Pellwick.Game.Core;

/// <summary>Names the tables whose rows have this type.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ProtoCsvSourceAttribute(params string[] fileNames) : Attribute
{
    public string[] FileNames => fileNames;
}
