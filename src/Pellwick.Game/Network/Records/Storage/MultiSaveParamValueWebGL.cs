namespace Pellwick.Game.Network;

public class MultiSaveParamValueWebGL
{
    public string StorageKey = "";
    public string? StorageValue;
    public bool IsPrivate;
}
