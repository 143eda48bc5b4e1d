/*
 * Names one storage key to load and whether it is private.
 */
namespace Pellwick.Game.Network;

public class MultiLoadParamValue
{
    public string StorageKey = "";
    public bool IsPrivate;
}
