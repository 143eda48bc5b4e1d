namespace Pellwick.Game.LiveEvents;

/// <summary>The week of opening lettuces.</summary>
public sealed class PopupEventLettuceDrawRush()
    : PopupEventRushBase(RushEventType.LettuceDraw, Strings.RUSH_LETTUCE_TITLE, Tone.Green, "icon_lettuce_02");
