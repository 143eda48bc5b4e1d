namespace Pellwick.Game.Dungeons;

/// <summary>One of the four dungeons: what opens it, what lets the player in, and how it looks from outside.</summary>
public sealed record Dungeon(BattleType Type, ContentType Gate, ItemType Ticket, AdsType Video, ItemType Prize)
{
    private static readonly Vector2 GUIDE_HINT_OFFSET = new(50, 40);

    public static Dungeon Artifact { get; } =
        new(BattleType.Artifact, ContentType.ArtifactDungeon, ItemType.ArtifactTicket, AdsType.ArtifactDungeon, ItemType.ArtifactGem)
        {
            Name = Strings.BATTLE_NAME_ARTIFACT,
            Help = ContentsHelp.ArtifactDungeon,
            Tone = Tone.Orange,
            Terrain = TerrainOf("ArtifactDungeon_1")
                with
            { Landmark = "ruin_statue", Tall = ["ruin_pillar", "ruin_brazier"], Low = ["ruin_stump"] },
            Master = "B_11",
        };

    public static Dungeon DNA { get; } = new(BattleType.DNA, ContentType.DNADungeon, ItemType.DNATicket, AdsType.DNADungeon, ItemType.DNA)
    {
        Name = Strings.BATTLE_NAME_DNA,
        Help = ContentsHelp.DNADungeon,
        Tone = Tone.Teal,
        Terrain = TerrainOf("DNADungeon"),
        Master = "B_15",
    };

    public static Dungeon WeeklyWave { get; } =
        new(BattleType.DailyWave, ContentType.DailyWaveDungeon, ItemType.WeeklyWaveTicket, AdsType.WeeklyWave, ItemType.DailyWavePoint)
        {
            Name = Strings.BATTLE_NAME_DAILY_WAVE,
            Help = ContentsHelp.DailyWaveDungeon,
            Tone = Tone.Red,
            Terrain = TerrainOf("DWDungeon"),
            Master = "B_10",
        };

    public static Dungeon Poison { get; } =
        new(BattleType.Poison, ContentType.PoisonDungeon, ItemType.PoisonTicket, AdsType.PoisonDungeon, ItemType.SoupPowder)
        {
            Name = Strings.BATTLE_NAME_POISON,
            Help = ContentsHelp.PoisonDungeon,
            Tone = Tone.Purple,
            Terrain = TerrainOf("PoisonDungeon"),
            Master = "M_31",
        };

    public required int Name { get; init; }
    public required ContentsHelp Help { get; init; }
    public required Tone Tone { get; init; }
    public required TerrainStyle Terrain { get; init; }

    /// <summary>The rig that stands for the dungeon.</summary>
    public required string Master { get; init; }

    public long Tickets => EventRewardHelper.Count(Ticket);

    /// <summary>What the daily reset tops the tickets up to.</summary>
    public int DailyTickets => DailyInitHelper.GetDailyInitValue(Ticket);

    public int VideosLeft => AdsData.Find(Video)?.Count ?? 0;

    /// <summary>Videos are offered only once the tickets are gone.</summary>
    public bool OffersVideo => Tickets < 1 && VideosLeft > 0;

    public EntryStock Stock => new(Tickets, DailyTickets, VideosLeft, AdsData.Find(Video)?.ProtoData.MaxCount ?? 0);

    /// <summary>It is the one that a player who has not tried it yet is led to.</summary>
    public bool IsGuided => FirstDungeonGuide.TryGetTarget(out var target) && target == Type;

    public static void HideGuide()
    {
        if (FirstDungeonGuide.IsRunning)
        {
            ContentLock_Hand.InstanceOrNull?.HideHint();
        }
    }

    /// <summary>Points the hand at a button, if this is the guided dungeon and the button is shown. Answers whether it did.</summary>
    public bool ShowGuide(RectNode anchor)
    {
        var isShown = IsGuided && anchor.ActiveInHierarchy;
        if (isShown)
        {
            ContentLock_Hand.InstanceOrNull?.ShowHint(anchor, GUIDE_HINT_OFFSET);
        }

        return isShown;
    }

    private static TerrainStyle TerrainOf(string name) => TerrainStyles.All.First(terrain => terrain.Name == name).Style;
}
