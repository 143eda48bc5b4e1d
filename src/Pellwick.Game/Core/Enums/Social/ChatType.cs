namespace Pellwick.Game.Core;

/// <summary>The kind of a chat line.</summary>
public enum ChatType
{
    Message = 0,
    Toast = 1,
    Notice = 2,
    Highlight = 3,
}
