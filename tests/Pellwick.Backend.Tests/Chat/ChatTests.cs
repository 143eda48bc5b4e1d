namespace Pellwick.Backend.Tests.Chat;

public class ChatTests : TestServer
{
    [Fact]
    public async Task A_stream_starts_with_the_history_and_then_carries_each_new_line()
    {
        var (speaker, listener) = (await LogIn(), await LogIn());
        Assert.Equal("null", (await listener.Get(listener.ChatPath("global_en", 1))).Text);
        await speaker.Say("global_en", "one");
        using var stream = await listener.Listen("global_en");
        await speaker.Say("global_kr", "elsewhere");
        await speaker.Say("global_en", "two");

        var (history, live) = ((await stream.Next()).Payload!, (await stream.Next()).Payload!);

        var first = Assert.Single(history["data"]!.AsObject()).Value!;
        Assert.Equal(("/", speaker.Uid), ((string?)history["path"], (string?)live["data"]!["uid"]));
        Assert.Contains("two", (string?)live["data"]!["message"]);
        Assert.True((long)live["data"]!["timestamp"]! > (long)first["timestamp"]!);
        var preview = Assert.Single((await listener.Get(listener.ChatPath("global_en", 1))).Json.AsObject());
        Assert.Equal((string?)live["path"], $"/{preview.Key}");
    }

    [Fact]
    public async Task Posing_notices_and_bad_text_are_refused()
    {
        var (player, other) = (await LogIn(), await LogIn());
        static void Highlight(JsonObject line, int arguments, string color) =>
            (line["Type"], line["StringId"], line["StringParams"]) = (3, 10140, new JsonArray(
                [.. Enumerable.Range(0, arguments).Select(_ =>
                    new JsonObject { ["Kind"] = "key_color", ["Value"] = "1", ["Color"] = color })]));

        Action<JsonObject>[] tampers =
        [
            line => line["UID"] = other.Uid,
            line => line["GameUid"] = other.Uid,
            line => line["uid"] = other.Uid,
            line => line["Type"] = 2,
            line => line["Type"] = "Notice",
            line => line["Message"] = "darn it",
            line => line["Message"] = new string('a', 500),
            line => Highlight(line, 3, "#FF9F43"),
            line => Highlight(line, 4, "red><size=99"),
        ];
        foreach (var tamper in tampers)
        {
            Assert.NotNull((await player.Say("global_en", "hello", tamper)).Error);
        }

        Assert.NotNull((await player.Say("../accounts", "hello")).Error);
        Assert.Equal(HttpStatusCode.Unauthorized, (await player.Get(Stranger().ChatPath("global_en", 1))).Status);
        Assert.Equal("null", (await player.Get(player.ChatPath("global_en", 50))).Text);
        _ = (await player.Say("global_en", "", line => Highlight(line, 4, "#FF9F43"))).Ok;
    }
}
