namespace Pellwick.Game.LiveEvents;

/// <summary>The week of drawing artifacts.</summary>
public sealed class PopupEventArtifactDrawRush()
    : PopupEventRushBase(RushEventType.ArtifactDraw, Strings.RUSH_ARTIFACT_TITLE, Tone.Purple, "icon_artifact_gem");
