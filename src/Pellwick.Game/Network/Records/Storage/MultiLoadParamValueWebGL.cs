/*
 * Names one storage key to load, without the IsPrivate flag of MultiLoadParamValue.
 */
namespace Pellwick.Game.Network;

public class MultiLoadParamValueWebGL
{
    public string StorageKey = "";
}
