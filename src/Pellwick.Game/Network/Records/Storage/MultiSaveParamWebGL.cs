namespace Pellwick.Game.Network;

/// <summary>A save in the form the storage service works with.</summary>
public class MultiSaveParamWebGL
{
    public List<MultiSaveParamValueWebGL> Items = [];
}
