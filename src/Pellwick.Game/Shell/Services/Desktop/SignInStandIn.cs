namespace Pellwick.Game.Shell;

/// <summary>Chooses one of this computer's stand-in accounts, in place of a store's sign-in sheet.</summary>
public sealed class SignInStandIn : StandInOverlay<SignInStandIn>
{
    private RectNode mAccounts = null!;
    private Action<StandInAccount?>? mOnChosen;

    /// <param name="onChosen">Always called, with null for a refusal.</param>
    public void Choose(Action<StandInAccount?> onChosen)
    {
        Answer(null);
        mOnChosen = onChosen;
        mAccounts.Children.ToList().ForEach(row => row.DestroyNow());
        foreach (var account in StandInAccount.LoadAll())
        {
            var name = StringTable.GetStringFormatKey(Strings.STAND_IN_ACCOUNT, account.Number);
            mAccounts.Holding(Layout.Kit.Button(Tone.Blue, name, () => Answer(account)).Named($"Account{account.Number}"));
        }

        mAccounts.Holding(Layout.Kit.Button(Tone.Green, Strings.STAND_IN_NEW_ACCOUNT, OnClickNewAccount));
        SetShown(true);
    }

    protected override RectNode Build(Layout ui) => ui.Screen(ui.Popup(
        ui.Header(Tone.Blue, Strings.STAND_IN_SIGN_IN_TITLE, onClose: null, height: 720),
        ui.Text(Strings.STAND_IN_SIGN_IN_DESC),
        ui.Well(ui.Scroll().As(out mAccounts, "Content")).GrowTall(),
        ui.Button(Tone.Red, Strings.CANCEL, OnClickCancel)));

    private void OnClickNewAccount() => Answer(StandInAccount.Create());

    private void OnClickCancel() => Answer(null);

    private void Answer(StandInAccount? account)
    {
        var onChosen = mOnChosen;
        mOnChosen = null;
        SetShown(false);
        onChosen?.Invoke(account);
    }
}
