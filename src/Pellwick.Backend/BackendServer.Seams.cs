namespace Pellwick.Backend;

// What tests and tools may do from inside the process. None of it is reachable over HTTP.
public sealed partial class BackendServer
{
    public BackendClock Clock { get; }

    public FaultPlan Faults { get; }

    /// <summary>The names of the calls under "functions/", once the server listens.</summary>
    public IReadOnlyCollection<string> FunctionNames => mRoutes?.FunctionNames ?? [];

    /// <summary>Fails the next save with an error that the game does not retry.</summary>
    public void RefuseNextSave() => Faults.FailNext(Calls.SAVE, Fault.Refused);

    /// <summary>Waits for the copy that the start takes in the background, so that what is written next is not in it.</summary>
    internal void WaitForBackup() => mWorld.WaitForBackup();

    public void EditSettings(Action<BackendSettings> edit) => mWorld.Settings.Edit(edit);

    /// <summary>Sets one value of a configuration document; null takes it out again.</summary>
    public void SetConfig(string document, string key, JsonNode? value) => EditSettings(settings =>
    {
        settings.Config.TryAdd(document, []);
        settings.Config[document].Remove(key);
        if (value is not null)
        {
            settings.Config[document][key] = value;
        }
    });

    /// <summary>The uid of the account that this guest id signs in to, made now if there is none.</summary>
    public string CreateGuest(string guestId) => mWorld.Database.Transact(() => mWorld.SignIn.FindOrCreate(guestId).Uid);

    public string? ReadSaveField(string uid, string key) => mWorld.Database.Transact(() => mWorld.Saves.Read(uid, key));

    public void WriteSaveField(string uid, string key, string value) => mWorld.Database.Transact(() => mWorld.Saves.Write(uid, key, value));

    /// <summary>Puts a mail in the inbox and answers its id. Title and content are string ids.</summary>
    public string SendMail(string uid, int title, int content, IReadOnlyList<MailItem> items, int days = Inbox.REWARD_DAYS) =>
        mWorld.Database.Transact(() => mWorld.Inbox.Send(uid, title, content, items, days));
}
