/*
 * Runs RabbitLeftoversCheck over a small set of content in a temporary folder. The test writes a
 * string file, a rig file and three tables, publishes the tables and strings to the ContentBuild
 * as catalogs, and then runs the check, which is handed nothing but that build. Rabbit 10001 uses
 * one name, one rig and one skill; the four things that no rabbit uses must each be reported, and
 * nothing else.
 */
using Pellwick.Content;
using Pellwick.Content.Tables;

namespace Pellwick.Game.Tests.Tables;

/// <summary>A rabbit half taken out: its row is gone, and what belonged to it is still there.</summary>
public sealed class RabbitLeftoversCheckTests : IDisposable
{
    /// <summary>
    /// The one rabbit left fills only the cells that point elsewhere: name 1210001, rig R_1_01 and,
    /// in the last column, skill 1011.
    /// </summary>
    private const string RABBITS = "ID,name,group,costume_id,grade,resources_name,sound_name,missile_name,splash_name,splash_range,damage,"
        + "hp,pene_count,attack_range,target_count,attack_delay,same_need_upgrade_count,need_upgrade_count,move_speed,class_type,"
        + "attack_type,display_type,special_type,special_value,need_grade,skill_id\n"
        + "10001,1210001,,,,R_1_01,,,,,,,,,,,,,,,,,,,,1011\n";

    private const string SKILLS = "ID,name,desc,resources_name,sound_name,passive_type,skill_type,cool_down,percent,cc_stat,delay,"
        + "duration,splash_range,skill_range,skill_count,info_count,splash_name,use_type,target_pos\n"
        + "1011,1401011,1501011,,,,,,,,,,,,,,,,\n"
        + "1021,1401021,1501021,,,,,,,,,,,,,,,,\n";

    private const string SUMMONS = "ID,name,resources_name,missile_name,splash_name,splash_range,attack_delay,pene_count,move_speed,"
        + "attack_range,target_count,skill_id\n"
        + "1,1400001,,,,,,,,,,\n";

    /// <summary>
    /// The position in the expected error depends on this layout: R_1_02 is on the sixth line and
    /// starts in column 5, after "rig ".
    /// </summary>
    private const string RIGS = "plan figure\n  bone body root 0 0\n\nrig R_1_01 : figure\n\nrig R_1_02 : figure\n";

    private readonly DirectoryInfo mFolder = Directory.CreateTempSubdirectory("pellwick-leftovers");
    private readonly ContentBuild mContent;

    public RabbitLeftoversCheckTests() => mContent = new ContentBuild(mFolder.FullName, Path.Combine(mFolder.FullName, "out"));

    public void Dispose() => mFolder.Delete(recursive: true);

    [Fact]
    public void What_a_removed_rabbit_leaves_behind_is_reported_with_file_and_row()
    {
        // The path is kept because the string catalog below must name this file as the source of
        // the rabbit texts.
        var strings = Write("strings/EN/rabbits.txt", "1210001 = Clover Archer\n1210002 = Farmhand Hob\n");
        Write("rigs/rabbits/rabbits.rig", RIGS);
        mContent.Publish(new TableCatalog([Read<RabbitProto>("rabbit", RABBITS), Read<RabbitSkillProto>("rabbit_skill", SKILLS),
            Read<RabbitSkillSummonProto>("rabbit_skill_summon", SUMMONS)]));
        int[] texts = [1210001, 1210002, 1401011, 1501011, 1401021, 1501021, 1400001];
        // The line number is the place in texts plus one. For 1210002 that is 2, which agrees with
        // the second line of the string file. Only the IDs below 1400000 are said to come from
        // that file.
        mContent.Publish(new StringCatalog(texts.Index().ToDictionary(text => text.Item, text => new StringLine(
            text.Item, null, "text", text.Item < 1400000 ? strings : "skills.txt", text.Index + 1))));

        new RabbitLeftoversCheck().Check(mContent);

        // Cutting at the first ": " and taking the file name removes the temporary folder from
        // each message. Sorting makes the comparison independent of the order in which the check
        // reports.
        Assert.Equal(
            ["rabbit_skill.csv(3,1)", "rabbit_skill_summon.csv(2,1)", "rabbits.rig(6,5)", "rabbits.txt(2,1)"],
            mContent.Errors.Select(error => Path.GetFileName(error.Split(": ")[0])).Order());
        Assert.Contains(mContent.Errors, error => error.Contains("rabbit_skill.csv(3,1): error CONTENT: ID: no rabbit uses this skill"));
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(mFolder.FullName, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// A refused table comes back as null. Throwing with the collected errors shows what is wrong
    /// with the test's own text instead of failing later in the check.
    /// </summary>
    private TableSource Read<T>(string name, string text) =>
        TableSource.Read(mContent, name, Write($"tables/{name}.csv", text), typeof(T)) ?? throw new InvalidDataException(
            string.Join('\n', mContent.Errors));
}
