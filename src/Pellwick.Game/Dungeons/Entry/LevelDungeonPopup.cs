namespace Pellwick.Game.Dungeons;

/// <summary>A dungeon whose level the player picks: any that is cleared, to sweep or fight again, or the next.</summary>
public abstract class LevelDungeonPopup(Dungeon dungeon, RabbitDeckType? deckType) : ProgressDungeonPopup(dungeon, deckType)
{
    private int mCurrentStage;

    /// <summary>Every level below it is cleared.</summary>
    protected abstract int NextLevel { get; }

    protected abstract int LevelCount { get; }

    protected override int Level => mCurrentStage;
    protected override int LevelCaption => Strings.DUNGEON_LEVEL;
    protected override bool CanSweep => mCurrentStage < NextLevel;

    private int TopLevel => Math.Clamp(NextLevel, 1, LevelCount);

    public override WindowResult OpenPopup()
    {
        mCurrentStage = TopLevel;
        return base.OpenPopup();
    }

    public void OnClickLevelPrev() => Choose(mCurrentStage > 1 ? mCurrentStage - 1 : TopLevel);

    public void OnClickLevelNext() => Choose(mCurrentStage < TopLevel ? mCurrentStage + 1 : 1);

    protected override RectNode BuildLevel(Layout ui, RectNode level) => ui.Stepper(OnClickLevelPrev, level, OnClickLevelNext);

    private void Choose(int level)
    {
        mCurrentStage = level;
        RefreshData();
    }
}
