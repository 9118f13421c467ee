using Ostrivel.Services.Consent;

namespace Ostrivel.Game.Tests.Shell.Support;

/// <summary>A consent dialog that waits for the test to answer.</summary>
public sealed class ScriptedConsentDialog : IConsentDialog
{
    public List<ConsentDialogRequest> Shown { get; } = [];

    public ConsentDialogRequest? Open { get; private set; }

    public void Show(ConsentDialogRequest request)
    {
        Shown.Add(request);
        Open = request;
    }

    /// <summary>Closes the open dialog with every service set to <paramref name="granted"/>.</summary>
    public void AnswerAll(bool granted)
    {
        var request = Open ?? throw new InvalidOperationException("No consent dialog is open");
        Open = null;
        request.OnDone([.. request.Consents.Select(c => c with { Status = granted })]);
    }
}
