namespace Pellwick.Game.Core;

/// <summary>The condition that opens an offer.</summary>
public enum StorePackageOpenType
{
    None = 0,
    Stage = 1,
    Level = 2,
    StageFail = 3,
}
