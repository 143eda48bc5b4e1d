namespace Pellwick.Game.Core;

/// <summary>A baked table or word list, named after its source file.</summary>
public abstract class DataAsset(string name)
{
    public string Name => name;

    public bool IsNamed(string fileName) => name.Equals(fileName, StringComparison.OrdinalIgnoreCase);
}
