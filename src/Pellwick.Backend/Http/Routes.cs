using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Pellwick.Backend.Http;

/// <summary>Everything that can be reached over HTTP.</summary>
internal sealed class Routes(World world, Dispatcher dispatcher)
{
    private readonly Dictionary<string, RequestDelegate> mFunctions = [];

    public IReadOnlyCollection<string> FunctionNames => mFunctions.Keys;

    public void Map(IEndpointRouteBuilder app)
    {
        MapIdentity(app);
        MapDocuments(app);
        MapServiceFunctions();
        MapGameFunctions();

        app.MapPost("/functions/{name}", context => mFunctions.GetValueOrDefault((string)context.GetRouteValue("name")!, Unknown)(context));
        app.MapGet("/realtime/chat/channels/{channel}/messages.json", dispatcher.Handle(Calls.CHAT, world.Chat.Open, ChatReply.Write));
        app.MapFallback("{*path}", Unknown);
    }

    // Not a 404, which the game would take for a missing save and start afresh.
    private static Task Unknown(HttpContext context) => Dispatcher.WriteError(context, StatusCodes.Status400BadRequest, "UNKNOWN_CALL");

    private static Task WritePage(HttpContext context, string html) =>
        Dispatcher.Write(context, StatusCodes.Status200OK, "text/html", html);

    private void MapIdentity(IEndpointRouteBuilder app)
    {
        app.MapPost("/identity/v1/accounts:signUp", dispatcher.Handle(Calls.SIGN_UP, world.SignIn.SignUp));
        app.MapPost("/identity/v1/accounts:signInWithCustomToken", dispatcher.Handle(Calls.SIGN_IN, world.SignIn.WithCustomToken));
        app.MapPost("/identity/v1/accounts:lookup", dispatcher.Handle(Calls.LOOKUP, world.SignIn.Lookup));
        app.MapPost("/token/v1/token", dispatcher.Handle(Calls.REFRESH, world.SignIn.Refresh));

        app.MapGet("/functions/appleSignIn", dispatcher.Handle("appleSignIn", BrowserSignIn.ShowForm, WritePage));
        app.MapPost("/functions/appleSignIn", dispatcher.Handle("appleSignIn", world.BrowserSignIn.Submit, WritePage));
        app.MapGet("/functions/appleSignInPoll", dispatcher.Handle("appleSignInPoll", world.BrowserSignIn.Poll));
    }

    private void MapDocuments(IEndpointRouteBuilder app)
    {
        void Get(string path, string name, Func<Call, object> handler) =>
            app.MapGet($"/documents/{path}", dispatcher.Handle(name, handler));
        void Patch(string path, string name, Func<Call, object> handler) =>
            app.MapPatch($"/documents/{path}", dispatcher.Handle(name, handler));

        Get("game/{uid}/gameData/main", Calls.LOAD, world.Saves.Load);
        Patch("game/{uid}/gameData/main", Calls.SAVE, world.Saves.Save);
        Get("game/{uid}/inbox", Calls.INBOX, world.Inbox.List);
        Patch("game/{uid}/inbox/{mail}", Calls.CONSUME_MAIL, world.Inbox.Consume);
        Get("config/{code}", Calls.CONFIG, world.Config.Read);
        Patch("auth/{uid}", Calls.PUSH, world.PushSettings.Update);
        Get("account_withdrawals/{uid}", Calls.WITHDRAWAL, world.Withdrawals.Read);
    }

    private void MapServiceFunctions()
    {
        Open("customAuth", world.SignIn.CustomAuth);
        Open("IssueGameUid", world.Login.IssueGameUid);
        Open("serverTime", call => new { value = new { date = call.Now.Iso() } });
        Open("socialTokenToId", world.Links.SocialTokenToId);
        Open("withdrawalRestore", world.Withdrawals.Restore);

        Service("checkSession", call => new { kicked = !world.Accounts.IsLiveSession(call) });
        Service("nicknamePut", world.Nicknames.Put);
        Service("linkSocialAccount", world.Links.Link);
        Service("abandonCurrentGuest", world.Links.AbandonGuest);
        Service("deleteAccount", world.Withdrawals.Request);
        Service("useCoupon", world.Coupons.Use);
        Service("sendRewardMail", world.CostumeMail.Send);
        Service("sendChatMessage", world.Chat.Send);
        Service("getLeaderboardRange", world.Rankings.Range);
        Service("getMyRank", world.Rankings.Mine);
        Service("updateLeaderboardScore", world.Rankings.RecordStage);
        Service("reportStageKills", world.Rankings.ReportKills);
        Service("getDailyWaveSeason", world.WeeklyWave.Season);
        Service("startDailyWaveAttempt", world.WeeklyWave.Start);
        Service("submitDailyWaveAttempt", world.WeeklyWave.Submit);
        Service("verifyReceipt", world.Orders.VerifyReceipt);
    }

    private void MapGameFunctions()
    {
        // The game pays for an opening itself, so the three ways to open a crop are one draw.
        foreach (var way in (string[])["", "WithGem", "WithTonic"])
        {
            Game($"DrawCarrot{way}", world.CarrotDraw.Draw);
            Game($"DrawLettuce{way}", world.LettuceDraw.Draw);
            Game($"DrawBroccoli{way}", world.BroccoliDraw.Draw);
        }

        Game("DrawArtifact", world.ArtifactDraw.Draw);
        Game("Purchase", world.Orders.Purchase);
        foreach (var (name, handler) in world.Guilds.All)
        {
            Game(name, handler);
        }
    }

    /// <summary>A function that may be called before signing in.</summary>
    private void Open(string name, Func<Call, object> handler) => mFunctions.Add(name, dispatcher.Handle(name, handler));

    /// <summary>A function for signed-in players, with a plain body and a plain answer.</summary>
    private void Service(string name, Func<Call, object> handler) => Open(name, call =>
    {
        _ = call.Caller;
        return handler(call);
    });

    /// <summary>A function whose request is JSON text inside an envelope, and whose answer is a "Result" with an error code.</summary>
    private void Game(string name, Func<Call, object> handler) => Service(name, call =>
    {
        call.Args = Args.Parse(call.Args.Object("functionArgs").Text("json", WebListener.MAX_BODY_BYTES), "'json'");
        var result = JsonSerializer.SerializeToNode(handler(call), Json.Options)!;
        result["errorCode"] = 0;
        return new { Result = result };
    });
}
