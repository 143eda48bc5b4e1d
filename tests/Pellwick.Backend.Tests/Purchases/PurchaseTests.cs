/*
 * Checks what buying a shop row does to the player's records and mails, and which orders may buy
 * at all. A purchase takes two calls: verifyReceipt ties an order to an account and a product,
 * then Purchase names the order and the row and carries the records that the save holds. Buy makes
 * both calls, while the tests of refusals call Verify and Purchase apart. The answer of one
 * purchase can be passed as the records of the next.
 */
namespace Pellwick.Backend.Tests.Purchases;

public class PurchaseTests : TestServer
{
    /// <summary>
    /// Purchase answers with this when the order was not verified for this account and this row.
    /// </summary>
    private const int NOT_VERIFIED = 31010;

    // The tests start on day 730, which is in stage-fail period 243 and shows legend 50011.
    [Theory]
    [InlineData(10004, "haspassdata", """{"1":true,"3":true}""", null)]
    [InlineData(10005, "blessingreward", "3", null)]
    [InlineData(10006, "monthly_support_end_time", "2026-02-04T10:00:00.0000000Z", "10001_0 x 6")]
    [InlineData(10120, "purchasebuffdata", """{"FarmSlot":2,"Play_x3Speed":1.0,"FarmCoolTime":0.2,"AdsRemove":1}""", "10001_0 x 7")]
    [InlineData(10125, "fail_package_tier", "1", "10001_0 x 8")]
    [InlineData(10125, "currentpackagedata", """{"10126":{"id":10126,"remain_time":"2026-01-02T00:00:00.0000000Z"}}""", "10001_0 x 8")]
    [InlineData(10134, "dailypurchasedata", """{"10134":1}""", "50011_6 x 1, 10001_0 x 9")]
    public async Task Each_kind_of_row_changes_its_records_and_mails_its_goods(int row, string member, string expected, string? goods)
    {
        var player = await LogIn();
        // The records show which values add up: FarmSlot goes from 1 to 2, while Play_x3Speed
        // stays at 1. They are also one fail period behind, 242 against 243, so tier 2 gives way
        // to 1 rather than rising to 3.
        var records = JsonNode.Parse("""
            {"haspassdata":{"1":true},"purchasebuffdata":{"FarmSlot":1.0,"Play_x3Speed":1.0},"weekendpurchasedata":{"5":2},
            "fail_package_period":242,"fail_package_tier":2,"currentpackagedata":{"10125":{"id":10125}}}
            """);

        var result = await Buy(player, "order", row, records);

        Assert.Equal(expected, result.Text(member));
        Assert.Equal(($$"""{"{{row}}":1}""", """{"5":2}"""), (result.Text("totalpurchasedata"), result.Text("weekendpurchasedata")));
        // The purchase's last mail is not about the row's goods and is left out, so a row without
        // goods leaves nothing to compare.
        Assert.Equal(goods is null ? [] : [$"20026: {goods}"], (await player.Mails()).SkipLast(1));
    }

    [Fact]
    public async Task A_second_delivery_neither_counts_twice_nor_rolls_back_nor_mails_again()
    {
        var player = await LogIn();
        var first = await Buy(player, "a", 10120, null);
        Assert.Equal((true, false), (first.Flag("isfirstpay"), first.Flag("issecondpay")));
        Assert.Equal(first.ToJsonString(), (await Buy(player, "a", 10120, null)).ToJsonString());

        var second = await Buy(player, "b", 10120, first);
        Reboot();
        // Order a comes again after order b and a restart, with the records of b. The answer must
        // equal those records: no third FarmSlot, and no return to the state after a.
        Assert.Equal(second.ToJsonString(), (await Buy(player, "a", 10120, second)).ToJsonString());

        Assert.Equal(2, second["purchasebuffdata"].Int("FarmSlot"));
        // Four deliveries of two orders leave two mails for each order. Only the last character of
        // each is compared, so 7 is the end of "10001_0 x 7".
        Assert.Equal(["7", "1", "7", "2"], (await player.Mails()).Select(mail => mail[^1..]));
        Assert.True((await player.LogInAgain()).Login.Flag("secondpayGranted"));
    }

    [Fact]
    public async Task A_second_delivery_refills_no_blessing_that_the_save_already_holds()
    {
        var player = await LogIn();
        var saved = await Buy(player, "a", 10005, null);

        Assert.Equal(3, (await Buy(player, "a", 10005, null)).Int("blessingreward"));
        // The records sent along decide: without them the repeat gives the 3 again, with them the
        // answer leaves the member out.
        Assert.Null((await Buy(player, "a", 10005, saved))["blessingreward"]);
    }

    [Fact]
    public async Task An_order_buys_only_its_own_product_for_its_own_account()
    {
        var (buyer, other) = (await LogIn(), await LogIn());
        _ = (await Verify(buyer, "a", "p10001")).Ok;

        Assert.Equal("20005", (await Verify(other, "a", "p10001")).Error);
        Assert.Equal("20005", (await Verify(buyer, "a", "p10120")).Error);
        Assert.Equal("INVALID_RECEIPT", (await Verify(buyer, "b", "0")).Error);
        // In turn: the wrong account, the wrong row, and an order whose receipt was refused.
        Assert.Equal(NOT_VERIFIED, await other.ErrorOf("Purchase", new { id = 10001, order_id = "a" }));
        Assert.Equal(NOT_VERIFIED, await buyer.ErrorOf("Purchase", new { id = 10120, order_id = "a" }));
        Assert.Equal(NOT_VERIFIED, await buyer.ErrorOf("Purchase", new { id = 10001, order_id = "b" }));
        Assert.Empty(await buyer.Mails());
    }

    /// <summary>
    /// The receipt travels as JSON text within the request, not as a nested object.
    /// </summary>
    private static Task<Reply> Verify(Player player, string orderId, string productId) =>
        player.Call("verifyReceipt",
            new { receipt = new JsonObject { ["orderId"] = orderId, ["productId"] = productId }.ToJsonString(), price = 0.99 });

    private static async Task<JsonNode> Buy(Player player, string orderId, int row, JsonNode? records)
    {
        // Cloned, so that the id and order_id set below do not end up in the caller's records,
        // which may be an earlier answer that the test still reads.
        var request = records?.DeepClone() ?? new JsonObject();
        request["id"] = row;
        request["order_id"] = (await Verify(player, orderId, $"p{row}")).Ok.Text("OrderID");
        return await player.Do("Purchase", request);
    }
}
