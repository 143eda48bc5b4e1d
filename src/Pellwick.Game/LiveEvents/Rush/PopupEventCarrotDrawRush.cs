namespace Pellwick.Game.LiveEvents;

/// <summary>The week of opening carrots.</summary>
public sealed class PopupEventCarrotDrawRush()
    : PopupEventRushBase(RushEventType.CarrotDraw, Strings.RUSH_CARROT_TITLE, Tone.Orange, "icon_carrot_02");
