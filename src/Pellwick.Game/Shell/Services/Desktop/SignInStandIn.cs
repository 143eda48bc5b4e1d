/*
 * Lists the saved accounts as buttons and hands the chosen one to a callback. Choose rebuilds the
 * rows on each call, while Build makes only the frame around them. An account button, the
 * new-account button and the cancel button all end in Answer, which gives the callback an account
 * or null.
 */
namespace Pellwick.Game.Shell;

/// <summary>Chooses one of this computer's stand-in accounts, in place of a store's sign-in sheet.</summary>
public sealed class SignInStandIn : StandInOverlay<SignInStandIn>
{
    private RectNode mAccounts = null!;
    private Node mObj_NoAccounts = null!;
    private Action<StandInAccount?>? mOnChosen;

    /// <param name="onChosen">Always called, with null for a refusal.</param>
    public void Choose(Action<StandInAccount?> onChosen)
    {
        // A choice still open is refused first, so its caller gets null instead of being
        // forgotten.
        Answer(null);
        mOnChosen = onChosen;
        // ToList takes a copy, as destroying a row may change the collection being walked.
        mAccounts.Children.ToList().ForEach(row => row.DestroyNow());
        var accounts = StandInAccount.LoadAll();
        mObj_NoAccounts.SetActive(accounts.Count == 0);
        foreach (var account in accounts)
        {
            var name = StringTable.GetStringFormatKey(Strings.STAND_IN_ACCOUNT, account.Number);
            mAccounts.Holding(Layout.Kit.Button(Tone.Blue, name, () => Answer(account)).Named($"Account{account.Number}"));
        }

        SetShown(true);
    }

    protected override RectNode Build(Layout ui) => ui.Screen(ui.Popup(
        ui.Header(Tone.Blue, Strings.STAND_IN_SIGN_IN_TITLE, onClose: null, height: 720),
        ui.Text(Strings.STAND_IN_SIGN_IN_DESC),
        ui.Well(ui.Scroll().As(out mAccounts, "Content")).GrowTall()
            .With(ui.EmptyState(Strings.UI_EMPTY_LIST).Fill(Layout.MARGIN).As(out mObj_NoAccounts).Hidden()),
        ui.Actions(ui.Button(Tone.Wood, Strings.CANCEL, OnClickCancel), ui.Button(Tone.Green, Strings.STAND_IN_NEW_ACCOUNT, OnClickNewAccount))));

    private void OnClickNewAccount() => Answer(StandInAccount.Create());

    private void OnClickCancel() => Answer(null);

    private void Answer(StandInAccount? account)
    {
        // Taken and cleared before the call, so each callback is answered once and may itself call
        // Choose.
        var onChosen = mOnChosen;
        mOnChosen = null;
        SetShown(false);
        onChosen?.Invoke(account);
    }
}
