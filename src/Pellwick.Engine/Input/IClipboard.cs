/*
 * Lets the clipboard behind Input.Clipboard be swapped through InputFeed.
 */
namespace Pellwick.Engine;

public interface IClipboard
{
    string Text { get; set; }
}
