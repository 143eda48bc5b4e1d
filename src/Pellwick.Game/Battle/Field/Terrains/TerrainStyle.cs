namespace Pellwick.Game.Battle;

/// <summary>The art that a terrain is dressed in. By default every piece comes from the sheet of its theme.</summary>
public sealed record TerrainStyle(string Theme, Weather Weather)
{
    public TerrainPlan Plan { get; init; }

    /// <summary>Decides where the scattered props fall.</summary>
    public int Seed { get; init; }

    /// <summary>Only a chapter has a road of its own; a dungeon is given that of its stage.</summary>
    public (string Fill, string Rim)? Road { get; init; }

    /// <summary>A dungeon's kerb, which covers the rim of whichever road it is given.</summary>
    public string? Edge { get; init; }

    /// <summary>The paving of an arena.</summary>
    public string? Floor { get; init; }

    public float BossY { get; init; } = TerrainBuilder.SPAWN_Y;
    public string Ground { get; init; } = $"{Theme}_ground";
    public string Fence { get; init; } = $"{Theme}_fence";

    /// <summary>A large flat feature, such as a pond.</summary>
    public string Pool { get; init; } = $"{Theme}_pool";

    /// <summary>A flat detail that lies on the roads.</summary>
    public string Mark { get; init; } = $"{Theme}_mark";

    /// <summary>Flat specks that break up the ground.</summary>
    public string Tuft { get; init; } = $"{Theme}_tuft";

    // The numbers mean the same in every theme, so that the village can swap one chapter's props for another's.
    public string[] Tall { get; init; } = [$"{Theme}_1", $"{Theme}_2"];
    public string[] Low { get; init; } = [$"{Theme}_3", $"{Theme}_4"];
    public string Landmark { get; init; } = $"{Theme}_5";
    public string[] Small { get; init; } = [$"{Theme}_6", $"{Theme}_7", $"{Theme}_8"];
}
