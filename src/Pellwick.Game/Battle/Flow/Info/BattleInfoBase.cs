namespace Pellwick.Game.Battle;

/// <summary>What a screen hands to the battle it starts. Building one touches no player state and sends nothing.</summary>
public abstract class BattleInfoBase(BattleType type, bool isAds)
{
    public BattleType Type { get; } = type;

    /// <summary>The battle was entered through a rewarded video.</summary>
    public bool Ads { get; } = isAds;

    /// <summary>The stage that lends the field its road, balance rows and farm growth.</summary>
    public virtual StageProto? BattleStage => null;

    /// <summary>Three lanes fed by waves, rather than one wide road.</summary>
    public virtual bool HasLaneWaves => true;
}
