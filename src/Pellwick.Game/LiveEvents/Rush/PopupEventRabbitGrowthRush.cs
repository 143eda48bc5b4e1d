namespace Pellwick.Game.LiveEvents;

/// <summary>The week of raising rabbits.</summary>
public sealed class PopupEventRabbitGrowthRush()
    : PopupEventRushBase(RushEventType.RabbitGrowth, Strings.RUSH_RABBIT_TITLE, Tone.Blue, "icon_rabbit");
