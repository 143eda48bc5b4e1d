namespace Pellwick.Game.Network;

/// <summary>A load in the form the storage service works with.</summary>
public class MultiLoadParamWebGL
{
    public List<MultiLoadParamValueWebGL> Items = [];
}
