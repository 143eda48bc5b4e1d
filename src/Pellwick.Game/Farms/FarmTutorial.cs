namespace Pellwick.Game.Farms;

/// <summary>The steps of the numbered tutorial that lead through one farm.</summary>
public sealed record FarmTutorial(TutorialType Main, TutorialType Drag, TutorialType Click, TutorialType FreeOpen, TutorialType Close);
