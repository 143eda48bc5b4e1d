namespace Pellwick.Content.Effects;

/// <summary>The effects that were baked, by BUNDLE/NAME, for the checks of whatever names one.</summary>
public sealed class EffectCatalog(IReadOnlyDictionary<string, EffectDraft> drafts)
{
    public IEnumerable<EffectDraft> Drafts => drafts.Values;

    /// <summary>Whether the effect exists, and has one of the roles if any are given.</summary>
    public bool Has(string bundle, string name, params EffectRole[] roles) =>
        drafts.TryGetValue($"{bundle}/{name}", out var draft) && (roles.Length == 0 || roles.Contains(draft.Recipe.Role));
}
