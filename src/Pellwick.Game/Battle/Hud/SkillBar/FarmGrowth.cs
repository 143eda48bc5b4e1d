namespace Pellwick.Game.Battle;

/// <summary>How far one farm has come towards its further skills in this battle.</summary>
public sealed class FarmGrowth(List<SkillProto> skillBag)
{
    /// <summary>The skills still to unlock, in the order drawn.</summary>
    public List<SkillProto> SkillBag => skillBag;

    public int PlantCount { get; set; }

    /// <summary>Also the index of the next threshold.</summary>
    public int UnlockCount { get; set; }

    /// <summary>From 0 at the last unlock to 1 at the next.</summary>
    public float Progress(List<int> thresholds) =>
        Maths.InverseLerp(UnlockCount > 0 ? thresholds[UnlockCount - 1] : 0, thresholds[UnlockCount], PlantCount);
}
