/*
 * Maps save keys to members of UserData through Json.NET's contract for that type. Discover runs
 * once and makes one entry for each property that is not ignored; Get and Set then go through the
 * contract's value provider.
 */
using Newtonsoft.Json.Serialization;

namespace Pellwick.Game.Player;

/// <summary>One stored member of <see cref="UserData"/>, reached by its save key.</summary>
internal sealed class SaveField
{
    private static readonly OrderedDictionary<string, SaveField> sByKey = Discover();

    private readonly IValueProvider mMember;

    private SaveField(JsonProperty property)
    {
        mMember = property.ValueProvider!;
        Key = property.PropertyName!;
        // A string is a class as well but is stored as plain text; numbers, dates and enums are
        // value types and give false.
        IsContainer = property.PropertyType!.IsClass && property.PropertyType != typeof(string);
        IsFlagText = property.AttributeProvider!.GetAttributes(typeof(FlagTextAttribute), false).Count > 0;
    }

    public static IEnumerable<SaveField> All => sByKey.Values;

    public string Key { get; }

    /// <summary>The member is a map, list or record, and is stored as JSON.</summary>
    public bool IsContainer { get; }

    public bool IsFlagText { get; }

    /// <summary>
    /// Gives null for an unknown key.
    /// </summary>
    public static SaveField? Find(string key) => sByKey.GetValueOrDefault(key);

    public object? Get(UserData user) => mMember.GetValue(user);

    public void Set(UserData user, object? value) => mMember.SetValue(user, value);

    private static OrderedDictionary<string, SaveField> Discover()
    {
        // Asking the game serializer's own resolver makes the keys match the names that it reads
        // and writes.
        var contract = (JsonObjectContract)GameJson.CreateSerializer().ContractResolver.ResolveContract(typeof(UserData));
        var fields = contract.Properties.Where(property => !property.Ignored).Select(property => new SaveField(property));
        return new(fields.Select(entry => KeyValuePair.Create(entry.Key, entry)));
    }
}
