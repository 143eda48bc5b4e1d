using Pellwick.Content.Rigs;
using Pellwick.Game.Battle;

namespace Pellwick.Content.Tables;

/// <summary>
/// What a rabbit's row leaves behind when it goes: its skills and summons, its rig and its name. Each is sound on its own, so only
/// this check tells a half-removed rabbit from a whole one.
/// </summary>
public sealed class RabbitLeftoversCheck : TableCheck
{
    // The string ids of the two tables' texts, as content/strings/README.md lays them out.
    private const int RABBIT_TEXTS = 1200000, SKILL_TEXTS = 1400000, SKILL_TEXTS_END = 1600000;

    protected override void Check()
    {
        var (skills, summons) = UsedSkillsAndSummons();
        Table<RabbitSkillProto>().Require("ID", row => skills.Contains(row.ID),
            "no rabbit uses this skill, in its skill_id or through a summon: remove it along with its rabbit");
        Table<RabbitSkillSummonProto>().Require("ID", row => summons.Contains(row.ID),
            "no skill of a rabbit summons this, by its info_count: remove it along with its rabbit");
        CheckRigs();
        CheckTexts(RABBIT_TEXTS, SKILL_TEXTS, [.. Table<RabbitProto>().Rows.Select(row => row.Name)], "rabbit");
        CheckTexts(SKILL_TEXTS, SKILL_TEXTS_END, [.. Table<RabbitSkillProto>().Rows.SelectMany(row => (int[])[row.Name, row.Desc]),
            .. Table<RabbitSkillSummonProto>().Rows.Select(row => row.Name)], "rabbit_skill or rabbit_skill_summon");
    }

    private static bool Summons(RabbitSkillProto skill) =>
        skill.SkillType.IsPositionFreeSkill() || skill.SkillType == RabbitSkillType.HEAL_FOR_SUMMON;

    /// <summary>The skills that the rabbits name, and the summons of those skills with the skills that they name in turn.</summary>
    private (HashSet<int> Skills, HashSet<int> Summons) UsedSkillsAndSummons()
    {
        var skills = Table<RabbitSkillProto>().Rows.ToDictionary(row => row.ID);
        var summons = Table<RabbitSkillSummonProto>().Rows.ToDictionary(row => row.ID);
        var (usedSkills, usedSummons) = (new HashSet<int>(), new HashSet<int>());
        var waiting = new Stack<int>(Table<RabbitProto>().Rows.SelectMany(row => row.SkillID));
        while (waiting.TryPop(out var id))
        {
            if (usedSkills.Add(id) && skills.TryGetValue(id, out var skill) && Summons(skill)
                && summons.TryGetValue(skill.InfoCount, out var summon) && usedSummons.Add(summon.ID))
            {
                summon.SkillID.ToList().ForEach(waiting.Push);
            }
        }

        return (usedSkills, usedSummons);
    }

    private void CheckRigs()
    {
        var named = Table<RabbitProto>().Rows.Select(row => row.ResourceName).ToHashSet(StringComparer.Ordinal);
        var folder = Path.Combine(Content.SourceDir, "rigs", "rabbits") + Path.DirectorySeparatorChar;
        foreach (var rig in RigCatalog.Of(Content).Rigs.Values.Where(rig => rig.Name.File.StartsWith(folder, StringComparison.Ordinal)))
        {
            if (!named.Contains(rig.Name.Text))
            {
                rig.Name.Error($"no rabbit's resources_name names the rig {rig.Name.Text}: remove it along with its rabbit")
                    .Report(Content);
            }
        }
    }

    /// <summary>Every text in the range is the name or description of a row.</summary>
    private void CheckTexts(int first, int end, HashSet<int> named, string what)
    {
        var lines = Content.Product<StringCatalog>().Lines;
        foreach (var line in lines.Where(line => line.Id >= first && line.Id < end && !named.Contains(line.Id)))
        {
            Content.Error(line.File, line.Row, 1, $"no row of {what} names the text {line.Id}: remove it along with its row");
        }
    }
}
