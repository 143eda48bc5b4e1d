namespace Pellwick.Game.Core;

/// <summary>A record that wants to know when the parser has filled it.</summary>
public interface IProtoParseCompleteReceiver
{
    void OnProtoParsingComplete();
}
