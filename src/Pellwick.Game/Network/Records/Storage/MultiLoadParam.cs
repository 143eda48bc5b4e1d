namespace Pellwick.Game.Network;

/// <summary>The keys of one load.</summary>
public class MultiLoadParam
{
    public List<MultiLoadParamValue> Items = [];
}
