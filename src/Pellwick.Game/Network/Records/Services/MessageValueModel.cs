namespace Pellwick.Game.Network;

/// <summary>The text of an outgoing mail.</summary>
public sealed class MessageValueModel
{
    public string language = "";
    public string title = "";
    public string content = "";
}
