namespace Pellwick.Game.Network;

/// <summary>The fields of one save.</summary>
public class MultiSaveParam
{
    public List<MultiSaveParamValue> Items = [];
}
