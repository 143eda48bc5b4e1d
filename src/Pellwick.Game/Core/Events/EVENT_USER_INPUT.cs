namespace Pellwick.Game.Core;

/// <summary>Events of buttons and keys.</summary>
[EventTypeEnum]
public enum EVENT_USER_INPUT
{
    EVENT_USER_BUTTON_CLICK,
    EVENT_USER_BUTTON_PRESS,
    EVENT_USER_KEY_INPUT,
    EVENT_USER_KEY_PRESS,
}
