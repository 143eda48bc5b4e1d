namespace Pellwick.Game.Network;

public class MultiSaveParamValue
{
    public string StorageKey = "";
    public string? StorageValue;
    public bool IsPrivate;
}
