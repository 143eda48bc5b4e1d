namespace Pellwick.Content.Tables;

/// <summary>The base of a feature's table rules. Derive from it in a file of your own; it is found by type.</summary>
/// <example><c>Table&lt;CostumeProto&gt;().In&lt;SkillProto&gt;("skill_id").SameLength("stat_type", "stat_value");</c></example>
public abstract class TableCheck : IContentCheck
{
    protected ContentBuild Content { get; private set; } = null!;
    protected GameSettingProto Settings => Table<GameSettingProto>().Rows.Single();

    public void Check(ContentBuild content)
    {
        Content = content;
        Check();
    }

    protected abstract void Check();

    /// <summary>The rows of every table of a row type, or of the named one.</summary>
    protected TableRules<T> Table<T>(string? name = null) where T : class => new(Content, name);
}
