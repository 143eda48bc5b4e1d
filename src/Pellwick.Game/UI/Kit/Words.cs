namespace Pellwick.Game.UI;

/// <summary>What a layout gives a label: a string id, which follows the language, or a text such as a number, which does not.</summary>
public readonly record struct Words(int? Id, string? Literal)
{
    public static implicit operator Words(int id) => new(id, null);

    public static implicit operator Words(string literal) => new(null, literal);

    public void ShowOn(Label label)
    {
        var localized = label.Node.Get<LocalizedText>();
        if (Id is not { } id)
        {
            localized?.DestroyNow();
            label.Text = Literal ?? "";
        }
        else if (localized is null)
        {
            label.Node.Add(new LocalizedText { StringTableId = id });
        }
        else
        {
            localized.StringTableId = id;
            localized.Apply();
        }
    }
}
