/*
 * Builds the name-entry window as a template and hands its title, placeholder, text field and OK
 * button to an EnterYourName component.
 */
namespace Gauntlore.Content.Sessions;

public static class NameDialog
{
    /// <summary>Whoever opens it listens to its OK button and reads its result.</summary>
    public static EnterYourName Dialog =>
        Template(root =>
        {
            var window = root.AsWindow("ENTER_YOUR_NAME", 1300);
            var input = window.Body.TextField("ENTER_YOUR_NAME", PlayerRules.LongestName);
            var dialog = root.Add(
                new EnterYourName
                {
                    title = window.Title,
                    placeholder = input.GetAllInChildren<Label>()[0],
                    inputField = input,
                    okButton = window.Body.Button("FE_OK", Palette.Go),
                }
            );
            // Wired last because Cancel belongs to the dialog, which itself needs the window's
            // parts to exist first.
            window.Close.Calls(dialog, nameof(dialog.Cancel));
            return dialog;
        });
}
