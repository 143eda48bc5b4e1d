namespace Pellwick.Game.Chat;

/// <summary>In the order of the chat window's list of channels.</summary>
public enum ChatChannelType
{
    KR,
    Global,
    Guild,
}
