namespace Pellwick.Backend.Tests.Support;

public sealed record Reply(HttpStatusCode Status, string Text)
{
    public JsonNode Json => JsonNode.Parse(Text)!;

    public string? Error => (string?)Json["error"]?["message"];

    /// <summary>The body of a call that must have succeeded.</summary>
    public JsonNode Ok
    {
        get
        {
            Assert.True(Status == HttpStatusCode.OK && Json["error"] is null, Text);
            return Json;
        }
    }
}
