/*
 * Gathers the lines that handlers add during one dispatch, for the raiser to print afterwards.
 * Nothing clears the text, so a further dump on the same object would repeat the earlier lines.
 */
using System.Text;

namespace Pellwick.Game.Core;

/// <summary>Asks every handler to describe its state.</summary>
public class Event_DumpInfo : EventBase
{
    private readonly StringBuilder mText = new();

    public override Enum eventType => EVENT_SYSTEM.EVENT_APPLICATION_REQUEST_DUMP_INFO;
    public override bool isCancelable => false;
    public override bool isDelayable => false;

    public void addLine(string line) => mText.Append(line).Append('\n');

    /// <summary>
    /// Line breaks inside an added line are replaced too, and lineEnd also follows the last line.
    /// </summary>
    public string print(string lineEnd) => mText.ToString().Replace("\n", lineEnd);
}
